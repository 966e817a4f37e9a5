/*
 * The shipped tables are spoilt in one place at a time, and the content checks must then report
 * that place. Each entry of Faults pairs the file, key and field that the report has to name with
 * an action that does the damage. The first test applies them one by one to freshly read tables
 * and runs the record, weapon and template checks over the result. The second builds a small scene
 * by hand and tests the battlefield check against it.
 */
using Salient.Content;

namespace Salient.Play.Tests;

public sealed class ArmyCheckTests
{
    private const string Tanks = "stats/32-soviet-tanks.json", Squads = "stats/11-soviet-infantry.json";
    private const string Weapons = "armament/22-soviet.json", Rounds = "projectile/22-soviet.json";

    /// <summary>
    /// The field named is where the checks report the fault, which need not be the field that was
    /// changed: Kv1_turretDP loses its prefabs, but the complaint is expected at
    /// addOns.addArmamentSel. The key can differ from the culprit in the same way.
    /// </summary>
    private static readonly (string File, string Key, string Field, Action<Tables> Break)[] Faults =
    [
        (Tanks, "Kv1", "key", tables => tables.Stats["Kv1"].key = "Kv2"),
        (Tanks, "Kv1_85", "key", tables => tables.Stats["Kv1_85"].addOns!.mainStatsKey = "Kv2"),
        (Tanks, "Kv1", "armamentSel", tables => tables.Stats["Kv1"].armamentSel![0].selKey = "F35"),
        (Tanks, "Kv1", "pus.techTreeParent", tables => tables.Stats["Kv1"].pus!.techTreeParent = "Is3"),
        (Tanks, "T3476_85", "addOns.requiredAddOnKey", tables => AddOn(tables, "T3476_85Turret").requiredAddOnKey = "T3476_85"),
        (Tanks, "Kv1_85", "addOns.requiredAddOnKey", tables => AddOn(tables, "Kv1_85").requiredAddOnKey = "_T3476_57"),
        (Tanks, "Kv1_85", "_vehS.turnRate", tables => tables.Stats["Kv1_85"]._vehS = new UnitStats.VehicleSetup()),
        (Tanks, "Kv1", "runSound", tables => tables.Stats["Kv1"].runSound = "steam"),
        (Tanks, "Kv1", "_vehS.deadParticle", tables => tables.Stats["Kv1"]._vehS!.deadParticle = "confetti"),
        (Tanks, "Kv1", "armamentSel", tables => tables.Stats["Kv1"].armamentSel!.Add(new() { selKey = "vehDT" })),
        (Tanks, "Kv1_85", "addOns.prefabs", tables => AddOn(tables, "Kv1_85").prefabs![0].prefabName = "Kv1_86"),
        (Tanks, "Kv1_addArmor", "addOns.prefabs", tables => AddOn(tables, "Kv1_addArmor").prefabs![0].path = "turret"),
        (Tanks, "Kv1_turretDP", "addOns.addArmamentSel", tables => AddOn(tables, "Kv1_turretDP").prefabs = null),
        (Tanks, "Kv1", "pus.consume", tables => tables.Stats["Kv1"].pus!.consume!["Gold"] = 1),
        (Squads, "Strelki", "_infS.spriteSet", tables => tables.Stats["Strelki"]._infS!.spriteSet![0] = "undrawn"),
        (Squads, "Opolchenie", "_infS.deadSprite", tables => tables.Stats["Opolchenie"]._infS!.deadSprite![0] = "undrawn"),
        (Weapons, "D10", "aaRange", tables => tables.Armaments["D10"].aaRange = 100),
        (Weapons, "K61", "projectile", tables => tables.Armaments["K61"].projectile[UnitContainer.AntiAirSlot] = ""),
        (Weapons, "D10", "spAmmoMaxStorage", tables => tables.Armaments["D10"].spAmmoMaxStorage = 3),
        (Weapons, "D10", "fireSound", tables => tables.Armaments["D10"].fireSound = "gun100"),
        (Rounds, "OF350", "blastRange", tables => tables.Projectiles["OF350"].blastRange = 0),
        (Rounds, "OF350", "speed", tables => tables.Projectiles["OF350"].speed = 0),
        (Rounds, "OF350", "prefabName", tables => tables.Projectiles["OF350"].prefabName = "projBrick"),
    ];

    [Fact]
    public void A_broken_unit_weapon_or_round_is_refused_by_file_key_and_field()
    {
        using var game = ShippedGame.InLobby();
        Assert.All(Faults, fault =>
        {
            // The tables are read anew for each fault, so one fault cannot hide or cause the
            // report of the next. Assert.All goes on after a failure and lists every fault that
            // went unreported.
            var tables = new ContentProject(Repository.Root).Tables;
            fault.Break(tables);
            tables.Install();

            var problems =
                RecordCheck.Problems(tables).Concat(WeaponCheck.Problems(tables)).Concat(TemplateCheck.Problems(tables));
            // The report must start with the place, for example stats/32-soviet-tanks.json: "Kv1",
            // key: for the first entry. Backslashes are replaced first so that paths also match on
            // Windows. Other problems may stand beside the expected one, since a single break can
            // upset several rules.
            Assert.Contains(problems, problem => problem.Replace('\\', '/')
                .StartsWith($"{fault.File}: \"{fault.Key}\", {fault.Field}:", StringComparison.Ordinal));
        });
    }

    [Fact]
    public void A_battlefield_is_refused_for_a_building_without_a_record_and_a_round_that_it_cannot_fire()
    {
        var tables = new ContentProject(Repository.Root).Tables;
        var scene = new Node("field");
        // The scene offers prefabs for the two tracers only, so a round that needs another one,
        // such as OF350, cannot be fired here.
        scene.Add(new ProjectileProcessor { proj_prefabs = [new(Constants.projTracer), new(Constants.projTracerSmall)] });
        scene.Add(new BuildingInfo { buildingType = BuildingInfo.BuildingType.Trench });
        tables.Buildings.Remove("Trench");

        // The list is made once because two assertions read it; a lazy sequence could run the
        // whole check twice.
        var problems = SceneCheck.BattlefieldFaults(scene, tables).ToList();
        Assert.Contains(problems, problem => problem.Contains("building.json: there is no \"Trench\""));
        Assert.Contains(problems, problem => problem.Contains("\"OF350\", prefabName:"));
    }

    private static UnitStats.addOnSetup AddOn(Tables tables, string key) => tables.Stats[key].addOns!;
}
