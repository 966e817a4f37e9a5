/*
 * Checks what genUnit builds from a record, a template and options such as add-ons, carried
 * infantry, entry nodes and preview mode. The tests first alter the fixture's records, templates
 * and assets, then spawn, and finally compare the unit with what went in. Templates and assets
 * must be ready before the spawn that uses them.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

public sealed class SpawningTests : BattleFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_transport_lets_its_squad_variant_out_behind_it_once(bool isEnemy)
    {
        var lorry = Lorry();
        // The variant is only an add-on to the plain squad: the unit let out keeps the key "squad"
        // and has 7 hit points more than that record's 50.
        AddUnit(new Stats { key = "squad_vests", addOns = new() { mainStatsKey = "squad", hpMod = 7 } });
        var transport = Battle.genUnit(lorry, null, isEnemy, Centre, Templates["lorry"], spawnInf: "squad_vests")
            .Need<UnitContainer>();

        // The player's unloads as its deployment ends, the computer's as it is first seen.
        for (var mark = 0; mark < 3; mark++)
        {
            transport.spotThis(warnAA: false);
            Host.Run(1);
        }

        var squad = Assert.Single(Battle.sideList(isEnemy, isPlane: false), unit => unit.isInfantry);
        Assert.Equal(("squad", 57), (squad._stats.key, squad.curHP));
        Assert.InRange(Vector3.Distance(Centre - At(0, 4), squad.Node.Position), 0, 1.5f);
        Assert.Null(transport.unloadInfAction);
    }

    [Fact]
    public void An_add_on_changes_the_units_own_record_price_weapon_and_paint()
    {
        var record = Tank();
        record.pus = new() { basePrice = 40 };
        // Two weapons are hung on the template so that the add-on has one to replace, turretBase,
        // and one to leave alone, mg.
        foreach (var weapon in new[] { "turretBase", "mg" })
            Templates["tank"].Need<UnitContainer>().turrets.Add(Templates["tank"].AddChild(weapon).Add<NormalTankBrain>());
        Templates["tank"].At(Constants.chasisPath).Add(new winterCamo { mat = "hull_sand", winterMat = "hull_white" });

        var part = new Node("longGun");
        part.Add(new NormalTankBrain { maxBarrelCnt = 7 });
        part.Add(new winterCamo { mat = "gun_grey" });
        AddAssets(ABManager.abNames.sprites, part);
        var addOn = AddUnit(new Stats
        {
            key = "tank_longGun",
            pus = new() { basePrice = 15 },
            addOns = new()
            {
                mainStatsKey = "tank",
                hpMod = 20,
                prefabs = [new() { prefabName = "longGun", isSubs = true, subsName = "turretBase" }],
                subsAddMatMod = ["hull@gun"],
            },
        });

        var tank = Spawn(record, Centre, addOns: [addOn]);

        // The add-on's 20 hit points and price of 15 go on top of 100 and 40 for this unit, while
        // the shared record still reads 100.
        Assert.Equal((120, 55, 100), (tank.curHP, tank.price, record.HP));
        Assert.Equal([7, 2], tank.turrets.Select(brain => brain!.maxBarrelCnt));
        // The new gun brought no winter paint of its own, so it must have taken the hull's. It is
        // found under the name of the weapon it replaced.
        Assert.Equal("hull_white", tank.Node.At<winterCamo>("turretBase").winterMat);
    }

    [Fact]
    public void Weapons_beyond_one_a_man_go_to_the_men_at_the_back_and_fall_with_them()
    {
        var grenades = new Node("InfFrag");
        grenades.Add<FragInfantryBrain>();
        grenades.AddChild(Constants.barrelChild).AddChild(Constants.barrelSpawn);
        AddAssets(ABManager.abNames.sprites, grenades);
        var record = Squad(men: 3);
        // Repeating the first two weapons gives three men five. The extra slots 3 and 4 are dealt
        // from the back, to man2 and then man1.
        record.armamentSel!.AddRange(record.armamentSel[..2]);

        var squad = Spawn(record, Centre);
        Assert.Equal(["man2", "man1"], squad.turrets[3..].Select(brain => brain!.Node.Parent!.Name));

        squad.damage(12, null);
        Host.Run(2);
        // When man2 falls he takes his own weapon in slot 2 and the extra one in slot 3. Slot 4
        // survives because man1 carries it.
        Assert.Equal([true, true, false, false, true], squad.turrets.Select(brain => brain.Exists()));
    }

    [Fact]
    public void A_sides_planes_enter_abreast()
    {
        var (record, entry) = (Plane(), World.Add(new Node("entry") { Position = Centre with { Y = 45 } }));

        var planes = Enumerable.Range(0, 5)
            .Select(_ => Battle.genUnit(record, null, false, default, Templates["plane"], entry)).ToList();

        // Each plane takes a place 10 units from a neighbour, measured from the entry node because
        // no position is passed. The fifth goes to the far right at 20 rather than further left.
        Assert.Equal([10, 0, -10, -20, 20], planes.Select(plane => plane.Position.X - Centre.X));
        Assert.All(planes, plane => Assert.InRange(plane.Position.Y, 35, 55));
    }

    [Fact]
    public void A_preview_unit_stands_where_it_is_put_and_joins_no_side()
    {
        var stand = World.Add(new Node("stand") { Position = new(-500, 7, -500) });

        var unit = Battle.genUnit(Squad(), null, false, stand.Position, Templates["squad"], stand, isUnitEditing: true);
        Host.Run(1);

        Assert.Equal(stand.Position, unit.Position);
        Assert.Empty(Battle.friendlyList);
    }

    /// <summary>
    /// Squad is called for its side effect of filling the squad template, which is then registered
    /// as an asset so that the lorry's infantry can be loaded. Likewise, the lorry template exists
    /// only once Tank has run.
    /// </summary>
    private Stats Lorry()
    {
        Squad();
        AddAssets(ABManager.abNames.sprites, Templates["squad"]);
        var lorry = Tank("lorry", tags: SubUnitType.Transport);
        Templates["lorry"].At(Constants.chasisPath).AddChild("unloads").Add<UnloadInf>();
        return lorry;
    }
}
