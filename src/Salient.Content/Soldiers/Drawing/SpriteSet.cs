/*
 * Turns a sprite set's key and the game's animation record into textures. The constructor resolves
 * the key to one Figure and one Drill; the drill supplies poses, and a SpriteSheet sculpts the
 * figure in each of them and draws the frames. Sheets takes its frame counts from an AnimData,
 * while Pictures serves sets that have none. Death and Body need no instance, because they pair
 * the uniform in the name with the same rifle each time. A name with an unknown uniform ends in a
 * ContentException.
 */
using static Salient.Game.GameConfig;

namespace Salient.Content.Soldiers;

/// <summary>
/// The pictures of the sprite set "uniform_weapon". The animation tables say how many frames each movement has, and the
/// sheets are drawn to fit them.
/// </summary>
internal sealed class SpriteSet
{
    /// <summary>
    /// Three stances with two pictures each, as MainFrames lays them out; another FirePair there
    /// needs this count raised by 2.
    /// </summary>
    private const int FireFrames = 6;

    /// <summary>All the men of one uniform share their deaths, whatever they carried.</summary>
    private static readonly Firearm Dropped = Firearm.Named["rifle"];

    private readonly string key;
    private readonly Figure figure;
    private readonly Drill drill;

    public SpriteSet(string key)
    {
        // The key must split into exactly two parts, so "a_b_rifle" is refused just as an unlisted
        // weapon is.
        if (key.Split('_') is not [_, var weaponName] || !Firearm.Named.TryGetValue(weaponName, out var weapon))
            throw new ContentException($"The sprite set \"{key}\" does not end in the name of a weapon that can be drawn.");

        (this.key, figure, drill) = (key, new Figure(UniformOf(key), weapon), new Drill(weapon));
    }

    public static Texture Death(string name, AnimDeadData death)
    {
        var fall = Fall(name, death.endIdx);
        // A backward record gets the same poses in the opposite order, from the ground up.
        return new SpriteSheet(Casualty(name)).Draw(name, death.isBackward ? fall.Reverse() : fall);
    }

    /// <summary>An older set's death picture.</summary>
    public static Texture Body(string name) => new SpriteSheet(Casualty(name), IsSquare: true).Draw(name, Fall(name, 2).Last());

    public Sculpture AtTheReady(bool kneels) => figure.Sculpt(kneels ? drill.Kneeling : drill.Standing);

    public IEnumerable<Texture> Sheets(AnimData layout)
    {
        var sheet = new SpriteSheet(figure, Zoom: layout.scaleOverride > 0 ? layout.scaleOverride : 1);
        (string Suffix, Pose[] Poses)[] sheets =
        [
            ("run", MainFrames(layout)),
            ("stand_reload", Handling(drill.Standing, 0, layout.standReloadEndIdx, layout.standShiftEndIdx)),
            ("crouch_reload",
            [
                .. Pose.Between(layout.crouchReloadStartIdx, drill.Standing, drill.Kneeling),
                .. Handling(drill.Kneeling, layout.crouchReloadStartIdx, layout.crouchReloadEndIdx, layout.crouchShiftEndIdx),
            ]),
            ("prone_reload",
            [
                .. Pose.Between(layout.proneReloadStartIdx, drill.Standing, drill.Kneeling, drill.Prone),
                .. Handling(drill.Prone, layout.proneReloadStartIdx, layout.proneReloadEndIdx, shiftEnd: 0),
            ]),
        ];
        // The poses are ready by now, but each sheet is drawn only as the caller enumerates, and
        // again on a second pass. Movements without poses are dropped, since zero frames would ask
        // for a bitmap with no rows.
        return sheets.Where(each => each.Poses.Length > 0).Select(each => sheet.Draw($"{key}_{each.Suffix}", each.Poses));
    }

    /// <summary>The ten single pictures of a set without an animation record.</summary>
    public IEnumerable<Texture> Pictures()
    {
        var sheet = new SpriteSheet(figure, IsSquare: true);
        Pose[] poses =
        [
            .. FirePair(drill.Standing), drill.Running(-0.9f), drill.Running(0), drill.Running(0.9f),
            .. FirePair(drill.Kneeling), .. FirePair(drill.Prone), drill.Reloading(drill.Standing, 2).First(),
        ];
        return poses.Select((pose, index) => sheet.Draw($"{key}-{index + 1}", pose));
    }

    private static Uniform UniformOf(string name) => Uniform.Named.GetValueOrDefault(name.Split('_')[0])
        ?? throw new ContentException($"The soldier picture \"{name}\" does not begin with the name of a uniform.");

    private static Figure Casualty(string name) => new(UniformOf(name), Dropped);

    /// <summary>A death whose name ends in 2 is a fall on the face, and any other a fall on the back.</summary>
    private static IEnumerable<Pose> Fall(string name, int frames) =>
        name.EndsWith('2') ? new Drill(Dropped).FallingForward(frames) : new Drill(Dropped).FallingBackward(frames);

    /// <summary>
    /// The run fills the frames up to runEndIdx, split at its two stages, and the fire pairs
    /// follow. With runEndIdx 20 and proneShiftEndIdx 30, the bolt gets 30 - 20 - 6 = 4 frames; the
    /// clamp covers records that leave it none.
    /// </summary>
    private Pose[] MainFrames(AnimData layout) =>
    [
        .. Pose.Between(layout.runStage1Idx, drill.Standing, drill.Running(-1)),
        .. drill.Stride(layout.runStage2Idx - layout.runStage1Idx),
        .. Pose.Between(layout.runEndIdx - layout.runStage2Idx, drill.Running(1), drill.Standing),
        .. FirePair(drill.Standing), .. FirePair(drill.Kneeling), .. FirePair(drill.Prone),
        .. Pose.Between(layout.toCrouchOverride, drill.Standing, drill.Kneeling),
        .. drill.WorkingTheBolt(drill.Prone, Math.Max(0, layout.proneShiftEndIdx - layout.runEndIdx - FireFrames)),
    ];

    private Pose[] FirePair(Pose stance) => [stance, drill.Firing(stance)];

    /// <summary>
    /// The prone sheet passes a shiftEnd of 0, which the clamp turns into no bolt frames; those
    /// stand at the end of the run sheet instead.
    /// </summary>
    private Pose[] Handling(Pose stance, int reloadStart, int reloadEnd, int shiftEnd) =>
        [.. drill.Reloading(stance, reloadEnd - reloadStart), .. drill.WorkingTheBolt(stance, Math.Max(0, shiftEnd - reloadEnd))];
}
