/*
 * Lists the content steps that synthesise the game's sounds and add them to the vehicle or fire
 * pack.
 */
namespace Salient.Content.Sounds;

public sealed class SoundSet : IContentSet
{
    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        Recording("Menu theme", Pack.VehicleSounds, _ => [MenuTheme.Clip()]),
        Recording("Engine sounds", Pack.VehicleSounds, Engines.Clips),
        Recording("Gunfire", Pack.FireSounds, Gunfire.Clips),
        Recording("Impact sounds", Pack.FireSounds, Impacts.Clips),
    ];

    private static ContentStep Recording(
        string name, Pack pack, Func<Random, IEnumerable<SoundClip>> clips) => new(name, output =>
    {
        // A new generator with a fixed seed makes each step repeatable and independent of the
        // others' draws.
        foreach (var clip in clips(new Random(1)))
            output.Add(pack, clip);
    })
        { CachedBy = ["Sounds"] };
}
