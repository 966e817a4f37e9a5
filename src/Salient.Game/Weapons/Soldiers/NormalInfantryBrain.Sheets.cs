/*
 * Animates a soldier by writing a sheet number and a frame number to his material. dressInSheets
 * must run first: it stores the animation record in frames, which the other parts test to choose
 * these routines over single pictures, and derives the frame times. The stance, fire, reload and
 * death routines pick a range of frames and step through it with play or strideUntil. They run
 * through animate, one at a time, so a new one cuts off the last; curAniIdx and runDir outlive the
 * cut and let a stop continue from the running frame.
 */
namespace Salient.Game;

// The animations of a soldier with sprite sheets.
//
//   main    setting off | running loop | stopping | fire pairs: standing, crouching, prone | extra frames
//   stand   reloading | after a shot
//   crouch  getting down | reloading | after a shot
//   prone   getting down | reloading
public sealed partial class NormalInfantryBrain
{
    public const string FrameProperty = "_FrameIndex";
    public const string SheetProperty = "_TexSel";

    /// <summary>A running loop with fewer frames than this plays at half the rate.</summary>
    private const int FullRunningLoop = 6;
    private const int DefaultRunRate = 16;
    private const int DefaultReloadRate = 6;
    private const int DefaultDeathRate = 12;
    private const int DeathVariants = 2;

    private static readonly (string Property, string Suffix)[] stanceSheets =
    [
        ("_StandTex", "_stand_reload"),
        ("_CrouchTex", "_crouch_reload"),
        ("_ProneTex", "_prone_reload"),
    ];

    private GameConfig.AnimData? frames;
    private float runInterval;
    private float reloadInterval;

    // The running loop swings to and fro, and stopping carries on from wherever it was.
    private int curAniIdx;
    /// <summary>
    /// 1 plays the loop forward, -1 backward.
    /// </summary>
    private int runDir = 1;

    /// <summary>
    /// The numeric values go to the material as the sheet selector, so the order of the names
    /// matters.
    /// </summary>
    private enum Sheet { Main, Stand, Crouch, Prone }

    /// <summary>The frames after the fire pairs, where some sets keep their crouching or their prone after-shot frames.</summary>
    private int extraFramesIdx => fireIdx(stance.prone) + 2;

    /// <summary>The names of every picture that a soldier of a sprite set may show, alive and falling.</summary>
    public static IEnumerable<string> pictureNames(string spriteSet, string? deadSprite)
    {
        // Without a record the set is single pictures plus the optional deadSprite. With one,
        // deadSprite is ignored and the falls come from the record's own dead name, if it has one.
        if (!GlobalManager.gameConfig.anim.TryGetValue(spriteSet, out var record))
        {
            var singles = Enumerable.Range(1, PictureCount).Select(number => singlePicture(spriteSet, number));
            return deadSprite is null ? singles : singles.Append(deadSprite);
        }

        var sheets = stanceSheets.Select(sheet => spriteSet + sheet.Suffix).Prepend($"{spriteSet}_run");
        return record.dead is [_, ..] dead
            ? sheets.Concat(Enumerable.Range(1, DeathVariants).Select(variant => fallSheet(dead, variant)))
            : sheets;
    }

    private static string fallSheet(string deadAnimName, int variant) => $"{deadAnimName}die{variant}";

    /// <summary>
    /// A rate of 0 means not set and takes the default: 0 with a default of 16 gives 0.0625 seconds
    /// a frame.
    /// </summary>
    private static float frameTime(int rate, int defaultRate) => 1f / (rate != 0 ? rate : defaultRate);

    /// <summary>
    /// Each stance has two frames, rest and shot. With runEndIdx 20, standing starts at 20,
    /// crouching at 22 and prone at 24, so the extra frames start at 26. Running shares the
    /// standing pair.
    /// </summary>
    private int fireIdx(stance posture) => frames!.runEndIdx + (posture == stance.run ? 0 : 2 * (int)posture);

    private void dressInSheets(string spriteSet, GameConfig.AnimData record)
    {
        frames = record;
        // Only the default is halved, to 8 frames a second; a rate given in the record is used as
        // it is.
        var isShortLoop = record.runStage2Idx - record.runStage1Idx < FullRunningLoop;
        runInterval = frameTime(record.runFrameRate, isShortLoop ? DefaultRunRate / 2 : DefaultRunRate);
        // The standing rate also paces the reloads and after-shot frames of the other stances.
        reloadInterval = frameTime(record.standFrameRate, DefaultReloadRate);

        // A sheet's frames are twice as long as they are wide.
        Node.Children[0].LocalScale *= new Vector3(1, 0.5f, 1);
        // Both scalings multiply what is there, so dressing the same soldier twice would compound
        // them.
        if (record.scaleOverride != 0)
            Node.LocalScale *= record.scaleOverride;

        infMat.Shader = GlobalManager.infAniShader;
        infMat.MainTexture = picture($"{spriteSet}_run");
        foreach (var (property, suffix) in stanceSheets)
            if (picture(spriteSet + suffix) is { } sheet)
                infMat.Set(property, sheet);
        endingAnim(stance.stand);
    }

    private IEnumerator<Wait> co_stanceAnimV2(stance from, stance to)
    {
        if (frames is not { runEndIdx: > 0 })
            yield break;

        if (from == stance.run && to != stance.run)
        {
            show(Sheet.Main, curAniIdx);
            // Stopping plays forward only, so a loop caught swinging back is first wound down to
            // its start. With the loop starting at 4 and curAniIdx at 7, it shows 7, 6, 5, then
            // goes forward from 4 through the stopping frames.
            for (; runDir < 0 && curAniIdx > frames.runStage1Idx; curAniIdx--)
                yield return stride();
            runDir = 1;
            yield return Wait.For(strideUntil(frames.runEndIdx));
        }

        yield return Wait.For(stanceTransitAnim(from, to));
        if (to != stance.run)
            yield break;

        yield return breakIntoRun();
        curAniIdx = 0;
        yield return Wait.For(strideUntil(frames.runStage1Idx));

        runDir = 1;
        while (true)
        {
            // The index moves on before the wait, so a cut during it leaves curAniIdx at the next
            // frame to show. For a loop from 4 up to 10, the frames run 4 to 9 and back to 4,
            // without doubling at either end. The turning points are only met if the loop has at
            // least two frames.
            var shown = stride();
            curAniIdx += runDir;
            if (curAniIdx == frames.runStage1Idx || curAniIdx == frames.runStage2Idx - 1)
                runDir = -runDir;
            yield return shown;
        }
    }

    /// <summary>Getting down; played backward, getting up.</summary>
    private IEnumerator<Wait> stanceTransitAnim(stance from, stance to)
    {
        // Prone is matched first, so crouch to prone uses the prone sheet. Standing to running or
        // back has an empty range and shows nothing.
        var (sheet, first, end) = (from, to) switch
        {
            (stance.prone, _) or (_, stance.prone) => (Sheet.Prone, 0, frames!.proneReloadStartIdx),
            (not stance.crouch, not stance.crouch) => (Sheet.Main, 0, 0),
            _ when frames!.toCrouchOverride > 0 => (Sheet.Main, extraFramesIdx, extraFramesIdx + frames.toCrouchOverride),
            _ => (Sheet.Crouch, 0, frames.crouchReloadStartIdx),
        };
        // Leaving prone is always rising; leaving crouch is too, except to go prone. Prone to
        // crouch thus plays the prone frames backward.
        var isRising = from == stance.prone || (from == stance.crouch && to != stance.prone);

        yield return Wait.For(play(sheet, first, end, runInterval, backward: isRising));
        endingAnim(to);
    }

    private void endingAnim(stance to)
    {
        // The frame number is left alone here, since the run writes its own with its first stride.
        if (to == stance.run)
            infMat.Set(SheetProperty, (int)Sheet.Main);
        else
            show(Sheet.Main, fireIdx(to));
    }

    private IEnumerator<Wait> co_fireAnimV2()
    {
        var atRest = fireIdx(_stance);
        var (sheet, first, end) = _stance switch
        {
            stance.prone => (Sheet.Main, extraFramesIdx, frames!.proneShiftEndIdx),
            stance.crouch => (Sheet.Crouch, frames!.crouchReloadEndIdx, frames.crouchShiftEndIdx),
            _ => (Sheet.Stand, frames!.standReloadEndIdx, frames.standShiftEndIdx),
        };

        yield return Wait.For(play(Sheet.Main, atRest, atRest + 2, animInterval));
        // If the record's end is not beyond the start, this shows nothing and he returns straight
        // to rest.
        yield return Wait.For(play(sheet, first, end, reloadInterval));
        show(Sheet.Main, atRest);
    }

    private IEnumerator<Wait> co_reloadAnim()
    {
        // The lobby's drill also calls this for soldiers without sheets; the empty range then ends
        // at once. The choice is made at the call, by the stance of that moment.
        var (sheet, first, end) = (frames, _stance) switch
        {
            (null or { toCrouchOverride: > 0 }, _) => (Sheet.Main, 0, 0),
            (_, stance.prone) => (Sheet.Prone, frames.proneReloadStartIdx, frames.proneReloadEndIdx),
            (_, stance.crouch) => (Sheet.Crouch, frames.crouchReloadStartIdx, frames.crouchReloadEndIdx),
            (_, stance.stand) => (Sheet.Stand, 0, frames.standReloadEndIdx),
            _ => (Sheet.Stand, 0, 1),
        };
        return play(sheet, first, end, reloadInterval);
    }

    private IEnumerator<Wait> deadAnim(string deadAnimName)
    {
        var name = fallSheet(deadAnimName, Dice.Between(1, DeathVariants));
        // There is no fallback, so each variant needs its entry in animDead.
        var fall = GlobalManager.gameConfig.animDead[name];
        // Drops any scaleOverride, which was meant for the living sheets, while the child's halved
        // height stays.
        Node.LocalScale = Vector3.One;
        // The fall takes the place of the running sheet, so Sheet.Main now selects it.
        infMat.MainTexture = picture(name);
        show(Sheet.Main, 0);
        return play(Sheet.Main, 0, fall.endIdx, frameTime(fall.framerate, DefaultDeathRate), fall.isBackward);
    }

    /// <summary>
    /// Starts at curAniIdx, not at 0, and leaves it equal to end; if it is there already, nothing
    /// is shown.
    /// </summary>
    private IEnumerator<Wait> strideUntil(int end)
    {
        for (; curAniIdx < end; curAniIdx++)
            yield return stride();
    }

    private Wait stride()
    {
        show(Sheet.Main, curAniIdx);
        return Wait.Seconds(runInterval);
    }

    /// <summary>Shows the frames from one up to, but without, another. The last one shown stays.</summary>
    private IEnumerator<Wait> play(Sheet sheet, int first, int end, float interval, bool backward = false)
    {
        // An empty or negative range shows nothing. For first 3 and end 6, forward gives 3, 4, 5
        // and backward 5, 4, 3.
        for (var i = 0; i < end - first; i++)
        {
            show(sheet, backward ? end - 1 - i : first + i);
            yield return Wait.Seconds(interval);
        }
    }

    private void show(Sheet sheet, int frame) => infMat.Set(SheetProperty, (int)sheet).Set(FrameProperty, frame);
}
