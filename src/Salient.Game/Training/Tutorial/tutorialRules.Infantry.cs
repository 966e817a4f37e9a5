/*
 * Runs the infantry lesson as one iterator of waits, resumed when the player's state meets each
 * step's condition. Squad and half-track stay null until their deploy prompts hand over the
 * spawned units, so steps that use them must follow those prompts. The squad is led to the
 * blockhouse through a fight, then a loaded half-track is driven in and emptied by hand.
 */
namespace Salient.Game;

public sealed partial class tutorialRules
{
    private IEnumerator<Wait> infTutorial()
    {
        const string Carried = "Jager44|sd251";
        var (blockhouse, dismount) = (new Vector3(227, 3.59f, 80.52f), new Vector3(235, 3.51f, 90.5f));
        UnitContainer squad = null!, halftrack = null!;

        // With auto unload on, the half-track could empty itself before the player is asked to
        // click 'unload'; the last steps turn it on again.
        SettingsManager.toggleAutoUnload(false);
        yield return begin(damageCap: 0);
        yield return dealAndDeploy("Jager44", new Vector3(183.7f, 5.45f, 78),
            "Welcome to infantry training, swipe Jager44 to the battlefield.", unit => squad = unit);
        yield return Wait.For(waitUcSelection(squad, SelectPrompt));

        say("Check 'Attack Move', this allows your unit to stop when encountered enemy.");
        yield return Wait.For(waitOrder(squad, cmd.atkMoveTg, () => squad.isAttackMove));
        yield return Wait.For(waitUcDeselection(squad,
            "Move unit to blockhouse, you can either swipe it to move or click 'move' and then click the blockhouse.",
            building("house/lowtownhouse3 (1)")));
        // Half of the distance at this moment is enough: from 40 m away, the wait ends within 20
        // m, so the enemy appears while the squad is still on its way.
        yield return waitUcPos(squad, blockhouse, 0.5f);

        say("Enemy spotted, eliminate it.");
        yield return waitFight(squad, spawnEnemy("Avtomatchiki", new Vector3(224.5f, 3.5f, 91)));
        yield return waitUcPos(squad, blockhouse, 0);

        // Dealt directly because dealAndDeploy cannot pass forceUseSpawn. A card played during the
        // five-second pause still counts, since the later prompt searches the units already on the
        // map.
        loadUnit(Carried, dismount, forceUseSpawn: true);
        say("Buildings, trenches offer better defence than open ground.");
        yield return Wait.Seconds(5);
        yield return Wait.For(promptUnitSpawnAndWait(Carried,
            "After game started, units will spawn from the nearest spawn point. Spawn the Jager44 with sdkfz.251 halftrack.",
            dismount, unit => halftrack = unit));

        // The squad can get out anywhere, so a half-track that was stopped on its way will do.
        hideHand(LessonMark.On(halftrack.Node), LessonMark.At(dismount));
        yield return Wait.Until(() => isWithin(halftrack, dismount, 1) || !isUnderWay(halftrack));
        yield return Wait.For(waitUcSelection(halftrack, "Long press the sdkfz.251 and click 'unload' to unload your infantry."));
        yield return Wait.For(waitOrder(halftrack, cmd.unloadBtn, () => halftrack.Node.Find(Constants.unloadPath) is null));

        hideHand();
        say("You can also choose to auto unload your infantries from menu.");
        yield return Wait.Seconds(5);
        SettingsManager.toggleAutoUnload(true);
        say("Congratulations, infantry training completed.");
    }
}
