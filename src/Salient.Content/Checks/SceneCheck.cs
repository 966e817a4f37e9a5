/*
 * Compares names used at run time with what the content holds: the entry scene's audio clips with
 * the fire sounds, each battlefield's building types and projectile prefabs with the tables, and
 * the maps' pictures with the UI sprites. The maps come from the game's configuration, and one
 * whose scene is not found is passed over by the battlefield tests.
 */
namespace Salient.Content;

/// <summary>What the scenes look up by name as they run, and so without a link to vouch for it, is there.</summary>
public sealed class SceneCheck : IContentCheck
{
    public IEnumerable<string> Problems(BuiltContent content) =>
    [
        .. ClipFaults(content.Scene(SceneManage.entryScene)!, content[Pack.FireSounds]),
        .. from map in content.Tables.Config.allMaps()
           let scene = content.Scene(map.sceneName)
           where scene is not null
           from problem in BattlefieldFaults(scene, content.Tables)
           select problem,
        .. content.Tables.Config.skirmishMap.Values.Concat(content.Tables.Config.campaignMap.Values)
            .Where(map => !content[Pack.Ui].Names<Sprite>().Any(name => name == map.sceneName || name == map.thumb))
            .Select(map => $"gameConf: \"{map.key}\", thumb: there is no picture of that name or of the scene's."),
    ];

    public static IEnumerable<string> BattlefieldFaults(Node scene, Tables tables)
    {
        // Inactive buildings count too, and Except drops repeats, so a type that stands ten times
        // in the scene is reported once.
        var types = scene.GetAllBelow<BuildingInfo>(includeInactive: true).Select(building => building.buildingType.ToString());
        foreach (var type in types.Except(tables.Buildings.Keys))
            yield return $"building.json: there is no \"{type}\", which stands in the scene \"{scene.Name}\".";

        // The scene must have a ProjectileProcessor. Both tests below compare with the names of
        // its prefabs.
        var flown = scene.GetBelow<ProjectileProcessor>(includeInactive: true)!.proj_prefabs.ConvertAll(body => body.Name);
        foreach (var tracer in new[] { Constants.projTracer, Constants.projTracerSmall }.Except(flown))
            yield return $"{scene.Name}: proj_prefabs lacks the tracer \"{tracer}\".";
        // A round without a prefabName is looked up under an empty name, so it is not passed over.
        foreach (var (key, round) in tables.Projectiles.Where(entry => !flown.Contains(entry.Value.prefabName ?? "")))
            yield return $"{tables["projectile"].FileOf(key)}: \"{key}\", prefabName: no battle can fire \"{round.prefabName}\".";
    }

    private static IEnumerable<string> ClipFaults(Node entryScene, Bundle sounds)
    {
        var audio = entryScene.GetBelow<AudioManager>(includeInactive: true)!;
        string[] clips =
        [
            .. audio.vehDeadAudioClips, .. audio.planeDeadAudioClips, .. audio.infDeadAudioClips, .. audio.apPenAudioClips,
            .. audio.apBounceAudioClips, .. audio.bigExpAudioClips, .. audio.smallExpAudioClips, audio.apMissAudioClip,
        ];
        // A clip listed for several events is reported once, since Except returns distinct names.
        return clips.Except(sounds.Names<SoundClip>())
            .Select(clip => $"{entryScene.Name}: the audio manager names the missing clip \"{clip}\".");
    }
}
