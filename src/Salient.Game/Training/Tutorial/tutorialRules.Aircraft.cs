/*
 * Runs the plane lesson as a coroutine, in which each yield holds the script until the player has
 * acted or a pause is over. A fighter is dragged to the plane panel, an interception is staged
 * around a bait tank, and the cool-down is explained. Then an anti-ground plane is added, and
 * waitStrike repeats the launch gesture until its target falls.
 */
namespace Salient.Game;

public sealed partial class tutorialRules
{
    private IEnumerator<Wait> planeTutorial()
    {
        // Filled in by the callback of the second prompt, which must have run before waitStrike
        // uses it.
        IconHandlerPlane attacker = null!;
        var (range, openingSize) = (new Vector3(119, 100, 78.5f), sc.mainCam.Size);

        view.CutTo(range);
        yield return begin(damageCap: 0);
        GlobalManager.destroyAllChild(_uim.mainScrollContent);
        yield return Wait.For(
            promptPlaneSpawnAndWait("Fw190_add30AA", "Welcome to plane training, move Fw-190 to top right plane panel."));

        hideHand();
        say("When enemy plane appears, 2 of your anti air planes will be automatically deployed for each enemy, "
            + "you can also drag more out if you want.");
        yield return Wait.Seconds(3);
        var bait = spawnUnit("Tiger", new Vector3(183.7f, 5.45f, 78), isEnemy: false)!;
        yield return Wait.Frame;
        view.Keep(LessonMark.On(bait.Node), LessonMark.On(spawnEnemy("Mig3_rs82", Vector3.Zero).Node));
        yield return Wait.Seconds(5);
        yield return explain(planeSlot(0),
            "If your plane survived combat, it will need some time to cool down before it enter the next battle, "
            + "the more expensive the plane is the longer cool down time required.");

        yield return Wait.For(promptPlaneSpawnAndWait("Bf110_Wgr21AG",
            "Move Bf-110/Wgr.21 to top right plane panel, this is an anti-ground plane.", sortie => attacker = sortie));
        // Keeping both the bait and the enemy plane in view may have zoomed the camera, so the
        // opening size is restored along with the position.
        view.CutTo(range, openingSize);
        say("Use Bf-110 to destroy the Su-76 tank.");
        yield return Wait.For(waitStrike(attacker, spawnEnemy("Su76", new Vector3(120.2f, 4.9f, 56.4f))));
        say("Congratulations, plane training completed");
    }

    /// <summary>A plane that comes home from a miss is ready again at once: nobody learns from watching it rest.</summary>
    private IEnumerator<Wait> waitStrike(IconHandlerPlane sortie, UnitContainer enemy)
    {
        // The strike plane was added last, so its slot is the count minus one: with two icons,
        // slot 1.
        var (slot, target) = (planeSlot(getPlaneIconCnt() - 1), LessonMark.On(enemy.Node));
        while (stillStands(enemy))
        {
            demonstrate(LaunchHint, slot, target);
            // The cool-down serves as the sign that the plane was launched; the enemy's fall ends
            // the wait too, so the lesson cannot hang on a launch no longer needed.
            yield return Wait.Until(() => !stillStands(enemy) || sortie.inCoolDown());

            hideHand(target);
            // Looked up only after the launch, since before it the last entry would be an earlier
            // plane or none.
            var plane = sc.friendlyPlanes.LastOrDefault();
            yield return Wait.Until(() => !stillStands(enemy) || !plane.isAlive());
            if (enemy.isAlive())
                sortie.speedCoolDown();
        }
    }
}
