/*
 * Runs the vehicle lesson around one KV-1, which is handed through four sub-lessons on facing,
 * special ammo, targeting and moving. Each is waited out before the next starts, and an order
 * counts as given when the tank's own state shows it, not when a button is clicked. They depend on
 * what the earlier ones leave behind: the targeting step does not wait for its two StuGs to die,
 * so they can still be there when the moving step asks for more units.
 */
namespace Salient.Game;

public sealed partial class tutorialRules
{
    /// <summary>The squared length above which a unit's point to fire at is set.</summary>
    private const float AimIsSet = 0.1f;

    /// <summary>
    /// Used by both teachFacing and teachTargeting; the first waits out its fight before the second
    /// spawns an enemy here.
    /// </summary>
    private static readonly Vector3 DuelPlace = new(241.1f, 4.3f, 118.62f);

    private IEnumerator<Wait> vehTutorial()
    {
        const float CloseUp = 30;
        // Y is the height of the view. It is reused when the view centres on the tank, so only X
        // and Z change there.
        var lakeside = new Vector3(218.4f, 100, 110);
        UnitContainer tank = null!;

        yield return begin(damageCap: 0);
        view.CutTo(lakeside, CloseUp);
        yield return dealAndDeploy("Kv1", new Vector3(246.36f, 4.3f, 130.3f),
            "Welcome to vehicle training, move Kv-1 to the battlefield.", unit => tank = unit);
        // Starts with special ammo off, or the wait in teachSpecialAmmo could be met before the
        // player has touched the toggle.
        tank.useSPAmmo = false;
        yield return Wait.For(waitUcSelection(tank, SelectPrompt));

        // The circles are wider than the close view.
        view.CutTo(tank.Node.Position with { Y = lakeside.Y }, sc.maxCamSize);
        yield return explain(LessonMark.On(tank.Node),
            "Yellow circle indicates the max fire range of the unit, blue indicates the view range. "
            + "Tank usually have a shorter view range than infantry");
        view.CutTo(lakeside, CloseUp);

        yield return Wait.For(teachFacing(tank));
        yield return Wait.For(teachSpecialAmmo(tank));
        yield return Wait.For(teachTargeting(tank));
        yield return Wait.For(teachMoving(tank));
        say("Congratulations, vehicle training completed.");
    }

    private IEnumerator<Wait> teachFacing(UnitContainer tank)
    {
        // Away from where the enemy will appear, so that the tank has a turn to make.
        var northWest = LessonMark.At(tank.Node.Position + new Vector3(-14, 0, 3));
        say("Check 'Change Facing', then click a direction you want the tank to face.");
        // Only the loss of auto facing is checked, so a click in another direction also passes.
        // The north-west mark is just where the hand points once the toggle is on.
        yield return Wait.For(waitOrder(tank, cmd.facingTg, () => !tank.isAutoFacing, northWest));
        hideHand();
        yield return Wait.Seconds(2);
        yield return Wait.For(waitUcSelection(tank, SelectPrompt));

        var enemy = spawnEnemy("PzIVH", DuelPlace);
        say("Enemy spotted, click 'Auto Facing' to allow the tank to face enemy automatically.");
        // The previous order left auto facing off, which is what gives this wait something to wait
        // for.
        yield return Wait.For(waitOrder(tank, cmd.autoFacingBtn, () => tank.isAutoFacing, LessonMark.On(enemy.Node)));
        yield return waitFight(tank, enemy);
    }

    private IEnumerator<Wait> teachSpecialAmmo(UnitContainer tank)
    {
        yield return Wait.For(waitUcSelection(tank, SelectPrompt));
        var enemy = spawnEnemy("StugIIIG", new Vector3(236.9f, 4, 118.6f));
        say("Some tanks have limited amount of special ammo, they have higher penetration but lower damage. "
            + "Select it to deal with tougher enemy.");
        // An empty special ammo count also ends the wait, so a tank with 0 rounds left is not held
        // at a toggle it has no use for.
        yield return Wait.For(waitOrder(tank, cmd.spAmmoTg, () => tank.useSPAmmo || tank.spAmmoLeft == 0));
        yield return waitFight(tank, enemy);

        spawnUnit(FobBrain.DepotKey, new Vector3(236.44f, 4.3f, 135.15f), isEnemy: false);
        yield return explain(LessonMark.On(tank.Node), "You can refill your special ammo and repair your vehicles near the Fob.");
    }

    private IEnumerator<Wait> teachTargeting(UnitContainer tank)
    {
        yield return Wait.For(waitUcSelection(tank, SelectPrompt));
        // Just this StuG is marked for the hand and the view; the second one is spawned without a
        // mark.
        var enemy = LessonMark.On(spawnEnemy("StugIIIG", DuelPlace).Node);
        spawnEnemy("StugIIIG", new Vector3(232.1f, 4.9f, 149.3f));
        say("You can select your target using 'Fire At', click the button and then click near the target you want to attack.");
        // The squared length tells a set point from a cleared one: a zero vector gives 0, while
        // DuelPlace gives about 72,218, far above 0.1. The point is not compared with the enemy's
        // place.
        yield return Wait.For(waitOrder(tank, cmd.fireTg, () => tank.fireAtPos.LengthSquared() > AimIsSet, enemy));
        yield return explain(enemy, "Stug is turret-less vehicle, it can't attack you without turning the chasis toward you.");

        say("Click 'Auto target' to switch back to auto targeting mode.");
        // The reverse test: the order counts once the point to fire at has shrunk back to almost
        // zero.
        yield return Wait.For(waitOrder(tank, cmd.autoTargetBtn, () => tank.fireAtPos.LengthSquared() < AimIsSet));
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> teachMoving(UnitContainer firstTank)
    {
        var (flank, sandbags) = (new Vector3(253.9f, 4.2f, 137.8f), building("trench/sandbag1 (3)"));
        UnitContainer tank = null!, amphibian = null!;

        yield return dealAndDeploy("T3476_85Turret@T3476_85@T3476_turretDP@T3476_skirt", flank,
            "Deploy more units to kill the enemy.", unit => tank = unit);
        yield return explain(LessonMark.At(flank),
            "This T34-85 comes with additional mesh armor, they are consumable and can protect the tank against HEAT weapons, "
            + "German has Schruzen for similar purpose.");
        // The new tank must be in the selection and the selection must hold two or more units, so
        // picking the T-34 alone gives 1 and the wait goes on. The first tank is passed to keep it
        // in view.
        yield return Wait.For(waitUcSelection(tank, "You can select multiple units at a time.", minUnitAmount: 2, firstTank));
        yield return Wait.For(waitUcDeselection(tank, "Move units to target area.", sandbags));
        // The step before ends when the selection empties, not when the units arrive, so this
        // gives them time to drive before the next card is dealt.
        yield return Wait.Seconds(3);

        yield return dealAndDeploy("pt23tb", new Vector3(222.56f, 3.9f, 102.64f),
            "Deploy the PT-23Tb light tank.", unit => amphibian = unit);
        yield return Wait.For(
            waitUcSelection(amphibian, "Select PT-23Tb, this is an amphibious vehicle, it can drive across water."));
        yield return Wait.For(waitUcDeselection(amphibian, "Move it to target area.", sandbags));
        yield return Wait.Seconds(3);
    }
}
