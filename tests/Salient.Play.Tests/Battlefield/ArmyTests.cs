/*
 * Puts each shipped unit through a trial: it moves if it can, must fire all its weapons at targets
 * that cannot die, and is then killed. The theories get their keys from MainUnits, VariantsOf
 * turns a key into its plain and add-on forms, and AssertFiresEverythingAndDies ends each round.
 * Variants of one key share a battle and its targets, so a unit must be gone before the next one
 * takes its place. Damage stays off except for the killing blow.
 */
using Salient.Content;
using static Salient.Game.UnitStats;

namespace Salient.Play.Tests;

/// <summary>Takes every shipped unit, plain and with each add-on, from its first step to its death.</summary>
public sealed class ArmyTests : IDisposable
{
    private const float Frame = 1f / 30;

    private static readonly OrderedDictionary<string, Stats> Shipped = new ContentProject(Repository.Root).Tables.Stats;

    private readonly FieldTrial trial = new();

    /// <summary>
    /// With a ratio of zero, units under trial do not wear down while they are still firing.
    /// </summary>
    public ArmyTests() => trial.Battle.Node.Need<AIHub>().setDmgRatio(0);

    public static TheoryData<string> Squads => MainUnits(UnitType.Infantry);

    public static TheoryData<string> Aircraft => MainUnits(UnitType.Plane);

    public static TheoryData<string> VehiclesAndGuns => MainUnits(UnitType.Vehicle);

    /// <summary>On the main road, in the open country east of the river.</summary>
    private static Vector3 Road(float east) => FieldTrial.Ground(300 + east, 140);

    public void Dispose() => trial.Dispose();

    [Theory]
    [MemberData(nameof(Squads))]
    public void A_squad_marches_fires_every_weapon_and_dies(string key)
    {
        // An infantry and a vehicle target stand 6 metres apart, so weapons meant for either find
        // something to fire at.
        trial.Spawn("testInfImmortal", Road(18), isEnemy: true);
        trial.Spawn("testVehImmortal", Road(18) + new Vector3(0, 0, 6), isEnemy: true);

        foreach (var variant in VariantsOf(key))
        {
            var squad = trial.Spawn(variant, Road(0), heading: 90);
            trial.Host.Run(0.5f, Frame);
            squad.move(Road(6), null, false, false);
            // Ordered to 6 metres but measured at 5, so a squad that halts a little short still
            // passes.
            Assert.True(trial.Host.RunUntil(() => squad.Node.Position.X > Road(5).X, 10, Frame), $"{variant} does not march.");

            // Weapons against aircraft need a plane to fire at, so one is sent at the squad.
            if (squad.aaStatus > 0)
                trial.Launch("testPlaneImmortal", Road(60), squad);
            AssertFiresEverythingAndDies(squad, variant);
        }
    }

    [Theory]
    [MemberData(nameof(Aircraft))]
    public void An_aircraft_fires_every_weapon_and_dies(string key)
    {
        var squad = trial.Spawn("testInfImmortal", Road(0), isEnemy: true);
        // Gives the opposing plane something to fly at when a fighter is on trial.
        var decoy = trial.Spawn("testInf", Road(-140));

        foreach (var variant in VariantsOf(key))
        {
            var (main, addOns, _) = VariantKey.Parse(variant);
            // The first weapon of the merged stats decides between the squad on the ground and a
            // plane in the air.
            var attacksGround = GlobalManager.isAntiGroundForPlane(merged(main, addOns).armamentSel![0]);
            var target = attacksGround ? squad : trial.Launch("testPlaneImmortal", Road(0), decoy);
            AssertFiresEverythingAndDies(trial.Launch(variant, Road(-150), target), variant);
        }
    }

    [Theory]
    [MemberData(nameof(VehiclesAndGuns))]
    public void A_vehicle_or_gun_drives_if_it_can_fires_every_weapon_and_dies(string key)
    {
        var squad = trial.Spawn("testInfImmortal", Road(26), isEnemy: true);
        // Stops the soldiers' actions, so that the squad serves only as a target.
        squad.turrets.ForEach(soldier => soldier!.action!.Stop());

        // Distinct saves a second run where the full set spells the same key as a variant already
        // listed.
        foreach (var variant in VariantsOf(key).Append(FullyFitted(key)).Distinct())
        {
            var unit = trial.Spawn(variant, Road(0), heading: 90);
            trial.Host.Run(0.5f, Frame);
            if (unit.isMobile)
            {
                unit.move(Road(6), null, false, false);
                Assert.True(trial.Host.RunUntil(() => unit.Node.Position.X > Road(5).X, 10, Frame), $"{variant} does not drive.");
            }

            if (unit.aaStatus > 0)
                trial.Launch("testPlaneImmortal", Road(90), unit);
            AssertFiresEverythingAndDies(unit, variant);
        }
    }

    /// <summary>Later add-ons must still find their places after earlier ones have changed the turret or the hull.</summary>
    private static string FullyFitted(string key) => VariantKey.Build(
        key, from addOn in Shipped.Values where addOn.addOns?.mainStatsKey == key select addOn.key, isHigh: false);

    /// <summary>
    /// Leaves out add-ons and entries without pus; only what remains is tried as a unit of its own.
    /// </summary>
    private static TheoryData<string> MainUnits(UnitType type) =>
        [.. from unit in Shipped.Values where unit._unitType == type && unit.pus is not null && !unit.isAddOn() select unit.key];

    /// <summary>
    /// The plain key comes first, then one variant per add-on, joined with whatever
    /// findRequiredAddOns returns for it. A unit with two add-ons gives three variants.
    /// </summary>
    private static IEnumerable<string> VariantsOf(string key) => Shipped.Values
        .Where(addOn => addOn.addOns?.mainStatsKey == key)
        .Select(addOn => string.Join('@', GlobalManager.findRequiredAddOns([addOn.key])))
        .Prepend(key);

    private void AssertFiresEverythingAndDies(UnitContainer unit, string variant)
    {
        var slots = unit._stats.armamentSel!;
        // Slots, turrets and arms share one index. Slots whose turret is a FobBrain are not
        // expected to fire.
        var silent = Enumerable.Range(0, slots.Count).Where(index => unit.turrets[index] is not FobBrain).ToList();
        // The result is not used here; the assertion below looks at what is left in silent, so it
        // can name the weapons.
        trial.Host.RunUntil(HasFiredEverything, 20, Frame);
        Assert.True(silent is [], $"{variant} does not fire {string.Join(", ", silent.Select(index => slots[index].selKey))}.");

        // Damage is on only for this blow of ten times full health and the step after it, then off
        // again for the next variant.
        trial.Battle.Node.Need<AIHub>().setDmgRatio(1);
        unit.damage(10 * unit._stats.HP, new Projectile.ProjectileAddon());
        trial.Host.Step();
        trial.Battle.Node.Need<AIHub>().setDmgRatio(0);
        Assert.True(unit.curHP < 0 && trial.Host.RunUntil(() => !unit.Exists(), 10, Frame), $"{variant} does not die.");

        bool HasFiredEverything()
        {
            // A weapon has fired once its magazine is less than full. It is struck off for good,
            // so reloading later does not bring it back.
            silent.RemoveAll(index => unit.arm[index].curMag < GlobalManager.getMagSize(slots[index]));
            return silent is [];
        }
    }
}
