/*
 * Checks how plane sorties are bought, launched, rested and removed in the plane panel. The
 * constructor prepares a battle with ample funds and one spotted enemy that serves as target;
 * xUnit builds the class anew for each test, so no state passes between them. A test buys a
 * sortie, flies or drags it onto the map, and then looks at the planes in the air, the panel and
 * the state of the interface.
 */
using static Salient.Testing.FieldTrial;

namespace Salient.Play.Tests;

public sealed class SortieTests : IDisposable
{
    private readonly BattlePlayer player = BattlePlayer.Launch(new BattlePlan { Cards = ["Bf109", "Bf109", "Bf109", "Ju87"] });
    private readonly UnitContainer target;

    public SortieTests()
    {
        player.CloseBriefing();
        player.Hub.dispUIPanel.setMapPointText(5000);
        target = player.Battle.genUnit(GlobalManager.stats["testVehImmortal"], null, isEnemy: true, Ground(280, 120))
            .Need<UnitContainer>();
        target.spotThis(warnAA: false);
        // Bombers only go for targets in sight, so no test may begin before the enemy is seen.
        player.Game.WaitUntil(() => target.isSpotted, "the target to be seen");
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_full_panel_sells_nothing_and_closes_up_when_a_plane_is_shot_down()
    {
        // Taken before anything is bought, as the height to which the panel must return at the
        // end.
        var emptyHeight = player.Hub.planePanel.Height;
        var bomber = player.BuySortie("Ju87")!;
        IconHandlerPlane[] fighters = [player.BuySortie("Bf109")!, player.BuySortie("Bf109")!, player.BuySortie("Bf109")!];
        Assert.Equal(fighters[..2], player.Hub.getAAPlane());

        // The card is in the deck and the funds suffice, so a refusal can come only from the four
        // sorties that fill the panel.
        player.Hub.deck.addCard("Fw190", quantity: 1);
        var funds = player.Points;
        Assert.Null(player.BuySortie("Fw190"));
        Assert.Equal(funds, player.Points);

        // Rested, the sortie flies again while its first plane is still out; both are lost.
        var first = player.Fly(bomber, target.Node.Position)!;
        bomber.speedCoolDown();
        var second = bomber.spawnPlane(0, target)!;
        first.dead();
        second.dead();
        // The bomber's sortie leaves the panel once both of its planes are lost, and the place it
        // frees lets the next purchase through.
        Assert.Equal(fighters, player.Hub.sorties);
        Assert.NotNull(player.BuySortie("Fw190"));
        Assert.All(player.Hub.sorties, sortie => Assert.True(player.Hub.planePanel.Contains(sortie.Box.ScreenRect.Center)));

        // Loops over a copy, because removing a plane changes the collection of sorties.
        foreach (var sortie in player.Hub.sorties.ToList())
            player.Hub.removePlane(sortie.Node);
        Assert.Equal(emptyHeight, player.Hub.planePanel.Height, tolerance: 0.1f);
    }

    [Fact]
    public void A_sortie_rests_by_its_price_and_cannot_be_dragged_meanwhile()
    {
        var sortie = player.BuySortie("Ju87")!;
        Assert.NotNull(player.Fly(sortie, target.Node.Position));
        var launched = Clock.Time;

        player.Hand.Drag(sortie.Node, player.PixelOf(target.Node.Position));
        // Still just the plane of the first launch: the drag during the rest has sent up no second
        // one.
        Assert.Single(player.Battle.friendlyPlanes);

        player.Game.WaitUntil(() => !sortie.inCoolDown(), "the rest to end", seconds: 200);
        // The rest lasts the price divided by 1.5, in seconds. A price of 300 would take 200,
        // which is also as long as the wait above allows.
        Assert.Equal(GlobalManager.getUnitPrice("Ju87") / 1.5f, Clock.Time - launched, tolerance: 0.1f);
    }

    [Fact]
    public void A_second_finger_on_a_sortie_in_hand_leaves_the_screen_free_afterwards()
    {
        var sortie = player.BuySortie("Ju87")!;
        var (from, to) = (sortie.Box.ScreenRect.Center, Screen.Size / 2);
        // Both fingers take hold of the same sortie, and they let go one after the other.
        foreach (var finger in new long[] { 1, 2 })
        {
            player.Host.PressFinger(finger, from);
            player.Host.MoveFinger(finger, to);
        }

        player.Host.ReleaseFinger(1, to);
        player.Host.ReleaseFinger(2, to);
        player.Host.Step();
        // The interface is idle and the sortie fully opaque again, so neither finger has left a
        // drag behind.
        Assert.Equal((UIManager.uiState.idle, 1), (player.Hub.getCurState(), sortie.Node.Need<Fade>().Alpha));
    }

    [Fact]
    public void A_sortie_over_its_target_stays_at_home_when_the_window_loses_the_focus()
    {
        var sortie = player.BuySortie("Ju87")!;
        var spot = player.Show(target.Node.Position);
        player.Hand.Press(player.Hand.Aim(sortie.Node));
        player.Hand.MoveTo(spot, seconds: 0.3f);
        // Lets go of all input while the sortie hangs over a valid target; neither this nor the
        // hand's own release may count as a drop.
        player.Host.ReleaseAll();
        player.Hand.Release();

        Assert.Empty(player.Battle.friendlyPlanes);
        Assert.NotNull(player.Fly(sortie, target.Node.Position));
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(29, true)]
    [InlineData(32, false)]
    public void A_bomber_goes_for_the_nearest_target_in_sight_within_30_metres_of_its_drop(float gap, bool flies)
    {
        // Stands 8 metres south of the target and is nearer to each drop, but it is not spotted
        // and must be passed over.
        var hidden = player.Battle.genUnit(GlobalManager.stats["testVehImmortal"], null, isEnemy: true, Ground(280, 112))
            .Need<UnitContainer>();
        player.Host.Step();
        Assert.False(hidden.isSpotted);

        // Gap 12 drops at 108, 4 metres from the hidden vehicle and 12 from the target. Gap 32
        // drops at 88, where only the hidden one is within 30 metres, so nothing flies.
        var bomber = player.Fly(player.BuySortie("Ju87")!, Ground(280, 120 - gap));

        Assert.Equal(flies, bomber is not null);
        // When nothing has flown the list is empty and this passes; the line above covers that
        // case.
        Assert.All(bomber?.arm ?? [], weapon => Assert.Same(target, weapon.target));
    }

    [Fact]
    public void Without_a_target_or_an_entry_point_nothing_flies_and_the_sortie_stays_ready()
    {
        var sortie = player.BuySortie("Ju87")!;
        // The drop lies some 85 metres from the only enemy, far outside the bomber's reach.
        Assert.Null(player.Fly(sortie, Ground(200, 150)));

        player.Battle.actualPlaneSpawns.Clear();
        Assert.Null(player.Fly(sortie, target.Node.Position));
        Assert.Null(sortie.spawnPlane(0, target));

        Assert.False(sortie.inCoolDown());
        Assert.False(player.Hub.crossHair.Enabled);
        Assert.Equal(UIManager.uiState.idle, player.Hub.getCurState());
    }
}
