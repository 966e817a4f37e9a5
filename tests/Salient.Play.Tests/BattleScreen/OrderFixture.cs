/*
 * Gives each order test a battle of its own, since xunit builds and disposes a new instance for
 * every test case. The constructor must launch the player first, because the FieldTrial that
 * spawns units and aims the camera works on that player's game. Tests then place units by offsets
 * from one spot and reach the battle through the short properties.
 */
namespace Salient.Play.Tests;

/// <summary>The river map before the start, with the camera over an open field behind the first flag.</summary>
public abstract class OrderFixture : IDisposable
{
    private readonly FieldTrial trial;

    protected OrderFixture()
    {
        Player = BattlePlayer.Launch();
        Player.CloseBriefing();
        trial = new FieldTrial(Player.Game);
        Battle.Node.Need<AIHub>().setDmgRatio(0);
        trial.LookAt(Field(0, 0), span: 90);
    }

    protected BattlePlayer Player { get; }

    protected Host Host => Player.Host;

    protected Hand Hand => Player.Hand;

    protected StaticsContainer Battle => Player.Battle;

    protected commandUI Orders => Player.Orders;

    protected bool IsOpen => Player.Hub.commandPanel.isVisible;

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Offsets count from (238, 76), so Field(20, 10) is the ground at (258, 86).
    /// </summary>
    protected static Vector3 Field(float east, float north) => FieldTrial.Ground(238 + east, 76 + north);

    protected static float Gap(UnitContainer unit, Vector3 place) => Vector2.Distance(unit.Node.Position.XZ, place.XZ);

    protected UnitContainer Spawn(string card, float east = 0, float north = 0, bool isEnemy = false)
    {
        // Heading 90 points east, towards growing X, which the tests of facing and reversing rely
        // on.
        var unit = trial.Spawn(card, Field(east, north), heading: 90, isEnemy);
        Host.Run(0.2f);
        return unit;
    }

    protected UnitContainer SpawnSelected(string card)
    {
        var unit = Spawn(card);
        Assert.True(Player.Select(unit));
        return unit;
    }

    protected void AssertClosed()
    {
        Assert.Equal((false, UIManager.uiState.idle), (IsOpen, Player.Hub.getCurState()));
        Assert.DoesNotContain(Battle.friendlyList, unit => unit.getUnitSel());
        Assert.Null(Battle.Node.Need<rangeHelper>().uc);
    }
}
