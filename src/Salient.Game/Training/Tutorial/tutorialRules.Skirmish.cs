/*
 * Runs the skirmish lesson: the opening cards are played, the player's units are cleared, and a
 * lone BT-7 stands by while the score panel is explained. A Tiger then contests one flag until it
 * falls, and counterattacks repeat until it is won back. Both loops turn on holdsFlag, which reads
 * the flag's monitor afresh each time, and the last Tiger spawned is passed on to every
 * counterattack.
 */
namespace Salient.Game;

public sealed partial class tutorialRules
{
    /// <summary>
    /// The spawn points below are fixed coordinates chosen to go with this flag, so change them
    /// together.
    /// </summary>
    private const int ContestedFlag = 2;

    /// <summary>
    /// A key missing from CPs counts as a flag not held.
    /// </summary>
    private bool holdsFlag => aiHub.AIW.CPs.TryGetValue(ContestedFlag, out var flag) && flag.Need<AICpMonitor>().isFriendly;

    private IEnumerator<Wait> skirmishTutorial()
    {
        yield return begin(damageCap: 1);
        view.CutTo(new Vector3(128.8f, 100, 151.5f));
        say("In skirmish mode, you'll have 4 fob at the start, they can repair nearby vehicles and refill special ammo. "
            + "You must deploy them before game start.");
        demonstrate("Drag the card onto the map, once for each depot.", firstCard);
        yield return Wait.Until(() => _uim.mainScrollContent.Children.Count == 0);

        // Counts down so that a unit leaving the list as it dies cannot shift the ones still to be
        // visited.
        for (var i = sc.friendlyList.Count - 1; i >= 0; i--)
            sc.friendlyList[i].dead();
        yield return Wait.Frame;

        var (score, flag) = (_uim.dispUIPanel, LessonMark.On(aiHub.AIW.CPs[ContestedFlag]));
        yield return dealAndDeploy("Bt7", new Vector3(154.3f, 5.6f, 168.9f), "Deploy BT-7 to the battlefield.", _ => { });
        yield return explain(LessonMark.Under(score.mapPoint.Node), "Deploy cost is deducted from your total points.");
        yield return explain(LessonMark.Under(score.progress.Node),
            "Enemy wave is displayed in this bar, enemy have no more unit to spawn when this bar is depleted.");
        yield return explain(flag, "Each map has 3 flags, the less flag you control, you gain deploy points more rapidly");
        yield return explain(LessonMark.Under(score.Node.At("Medals").Children[1]), "This shows the amount of flags you control");

        // The flag falls whether the BT-7 is destroyed or driven off. Should it win, another Tiger comes.
        UnitContainer tiger;
        hideHand(flag);
        say("When enemy has more units around the flag than you, they can take the flag.");
        do
        {
            tiger = spawnEnemy("Tiger", new Vector3(169, 5.63f, 164.3f));
            // The flag is tested first, so the Tiger is kept spotted only while the flag holds. If
            // the Tiger dies first, the outer loop sends another.
            yield return Wait.Until(() => !holdsFlag || !stillStands(tiger));
        }
        while (holdsFlag);

        // Each pass deals a fresh heavy tank but keeps the same Tiger; once that is destroyed,
        // waitFight ends at once and the pass goes straight to the flag.
        while (!holdsFlag)
            yield return Wait.For(counterattack(tiger, flag));
        say("Congratulations, skirmish training completed");
    }

    /// <summary>Ends with the flag taken back, or with the heavy tank lost.</summary>
    private IEnumerator<Wait> counterattack(UnitContainer tiger, LessonMark flag)
    {
        UnitContainer heavy = null!;
        // Read before the card is dealt, so that a failed attempt can put back the points as they
        // stood before the tank was deployed.
        var purse = _uim.dispUIPanel.curMapPoint;

        yield return dealAndDeploy("Is2M44_44Chasis@Is2M44_D25T", new Vector3(183.86f, 5.59f, 167.9f),
            "After your first flag is captured, game enters stage 2, if 2 of your flags are captured, game enters stage 3. "
            + "You can then deploy stage limited units.", unit => heavy = unit);
        yield return waitFight(heavy, tiger);
        if (heavy.isAlive())
            say("You can take back the flag now.");
        // Ends at once if the tank was lost in the fight. Otherwise the move hint returns whenever
        // it stands still outside the flag's range.
        yield return Wait.For(shepherd(heavy, flag, AICpMonitor.range, () => holdsFlag));

        if (!holdsFlag)
            _uim.dispUIPanel.setMapPointText(purse);
    }
}
