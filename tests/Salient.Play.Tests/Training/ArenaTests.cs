/*
 * Checks the arena, where the player summons enemies by key and marker and can make the troops
 * invulnerable. The constructor enters the arena and closes the briefing, so each test starts with
 * the battle running. Enemies are summoned by typing into the two fields and clicking the button.
 * Hits are dealt directly to a unit, and its loss of health is read a moment later.
 */
namespace Salient.Play.Tests;

public sealed class ArenaTests : IDisposable
{
    private readonly BattlePlayer player = new(ShippedGame.InLobby());

    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets a game and an arena of its own.
    /// </summary>
    public ArenaTests()
    {
        player.Click("arenaBtn");
        player.WaitForScreen();
        player.CloseBriefing();
        player.Host.Run(1);
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void Units_add_ons_and_variants_come_to_their_markers_on_the_ground_and_in_the_air()
    {
        (string Key, string Marker, int Index, string Name)[] orders =
        [
            ("Kv1", "", 0, "KV-1"),
            ("T3476_85Turret", "2", 2, "T-34M"),
            ("T3476_85Turret@T3476_85", "7", 7, "T-34-85"),
            ("Il2", "", 0, "Il-2"),
            ("Mig3_rs82", "2", 2, "MiG-3 RS-82"),
            ("Fw190_add30AA@High", "1", 1, "Fw-190 A/R2"),
        ];
        // Aircraft are summoned only when there is something for them to attack, so a target has
        // to stand on the field first.
        DeployTiger();
        foreach (var (key, marker, index, name) in orders)
        {
            var unit = Assert.Single(Summon(key, marker));
            // The marker typed is the index of an anchor's child, and a marker left blank means
            // the first. Aircraft and ground units have separate anchors.
            var place = (unit.isPlane ? Arena.enemyAirAnchor : Arena.enemyAnchor).Children[index].Position;
            Assert.Equal(name, unit._stats.displayName, ignoreCase: true);
            // Aircraft are given 25 of leeway where ground units get 2.
            Assert.True(GlobalManager.withinXZRange(unit.isPlane ? 25 : 2, place, unit.Node.Position), key);
        }

        // Every ground enemy must be in sight shortly after it has come, without anyone scouting
        // for it.
        player.Host.Run(2.1f);
        Assert.All(player.Battle.enemyList, unit => Assert.True(unit.isSpotted));
    }

    [Fact]
    public void A_bad_key_or_marker_and_an_aircraft_without_prey_summon_nothing()
    {
        (string Key, string Marker)[] orders =
        [
            ("", ""), ("Nothing", ""), ("Tiger_nothing", ""), ("Kv1_85@T3476_85", ""), ("@", ""),
            ("Kv1", "8"), ("Kv1", "-1"), ("Kv1", "1.5"), ("Kv1", "x"), ("Il2", ""),
        ];
        // No troops are deployed in this test, which is why the Il2, a valid key, is refused as
        // well. The other orders fail on their key or on a marker that is out of range or no whole
        // number.
        Assert.All(orders, order => Assert.Empty(Summon(order.Key, order.Marker)));
    }

    [Fact]
    public void An_enemy_picked_from_the_list_hurts_only_while_the_troops_are_vulnerable()
    {
        var tiger = DeployTiger();
        // The first click on the toggle protects the troops, and the next one lifts the
        // protection.
        player.Click("godTg");
        // Typing only narrows the list, in spite of the lower case and the hyphen. The entry
        // clicked next is what fills in the key.
        player.Hand.Retype("spawnName", "su-100");
        player.Click("catalogue/list/Viewport/Content/Su100");
        player.Click("spawnBtn");
        Assert.Equal("Su100", Assert.Single(player.Battle.enemyList)._stats.key);

        Assert.Equal(0, HarmOfAHit(tiger));
        player.Click("godTg");
        // One point of the 500 may be missing.
        Assert.True(HarmOfAHit(tiger) >= 499);
    }

    [Fact]
    public void Invulnerable_troops_stay_so_through_the_waves_until_the_box_is_cleared()
    {
        var tiger = DeployTiger();
        // Out of their reach, since they repair what is near.
        player.PlaceDepots(near: new Vector3(60, 0, 150));
        player.Click("godTg");
        player.PressStart();

        // The fourth wave is made ready as soon as the third has gone in.
        var commander = player.Hub.commander;
        // Waves leave the queue as they are made ready, so four fewer than at the start means that
        // three have gone in.
        var toCome = commander.strategyQ.Count;
        player.Game.WaitUntil(() => commander.strategyQ.Count <= toCome - 4, "three waves", seconds: 300);
        player.Host.Run(22);
        // Full health shows that the waves did no harm, and the extra hit shows that the
        // protection still holds.
        Assert.Equal((tiger._stats.HP, 0), (tiger.curHP, HarmOfAHit(tiger)));

        player.Click("godTg");
        Assert.True(HarmOfAHit(tiger) >= 499);
    }

    /// <summary>
    /// Deals a hit of 500 that has no attacker and returns the health lost. The short run lets the
    /// damage take effect before it is read.
    /// </summary>
    private int HarmOfAHit(UnitContainer unit)
    {
        var before = unit.curHP;
        unit.damage(500, null);
        player.Host.Run(0.1f);
        return before - unit.curHP;
    }

    private UnitContainer DeployTiger() => player.Deploy("Tiger", new Vector3(140, 0, 100))!;

    /// <summary>
    /// Returns only the enemies that this order added, and an empty list if it was refused. No time
    /// runs after the click, so they must be there at once.
    /// </summary>
    private List<UnitContainer> Summon(string key, string marker)
    {
        player.Hand.Retype("spawnName", key);
        player.Hand.Retype("spawnPos", marker);
        // The list must be copied here, because Enemies reads the live lists anew each time and
        // would otherwise include the newcomers.
        var known = Enemies().ToList();
        player.Hand.Click("spawnBtn");
        return [.. Enemies().Except(known)];
    }

    private IEnumerable<UnitContainer> Enemies() => player.Battle.enemyList.Concat(player.Battle.enemyPlanes);
}
