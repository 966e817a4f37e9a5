/*
 * Builds the node tree of one weapon and queues the castings for its meshes. Mounted sets up the
 * brain and a rotator at the trunnion, then has AddBarrels hang the muzzles and flashes below it,
 * which must happen before a recoiling barrel can be painted on its node. What moves separately
 * gets its own casting, and the rest merges into the mount. MainTemplate hangs the result on a
 * unit's root, while Part returns it as an add-on.
 */
using Salient.Content.Soldiers;

namespace Salient.Content.Models;

internal sealed partial class Assembler
{
    private const double AntiAirElevation = 58;

    // From straight above, a turret in the very colour of its hull would merge with it.
    private const double TurretLight = 1.15;

    private Node Mounted(string name, string mesh, Weapon weapon)
    {
        var node = new Node(name) { LocalPosition = weapon.Pivot };
        var barrel = weapon.Barrel;
        UnitBrain brain = weapon.IsRapidFire ? new LightTankBrain { forceTracer = weapon.IsAntiAir } : new NormalTankBrain();
        node.Add(brain);
        (brain.useBarrelParent, brain.rotationLimit, brain.maxBarrelCnt) = (true, weapon.Arc, barrel.Muzzles.Length);

        var rotator = node.AddChild(Constants.barrelRot, weapon.Trunnion);
        rotator.LocalAngles = Elevated(weapon.Elevation);
        AddBarrels(rotator.AddChild(Constants.barrelParent), brain, barrel);

        // Whatever never moves apart is one mesh, which saves a draw call and its shadow's.
        var elevating = barrel.Recoils ? weapon.Cradle : weapon.Cradle + barrel.Shape;
        // Turned and placed exactly like the rotator, so that the fixed mesh lines up with the
        // muzzles, which hang under the rotator. An anti-air mount leaves it out, because there
        // the rotator carries the same shape as a cradle.
        var atRest = elevating.Turned(pitch: -weapon.Elevation).At(weapon.Trunnion);
        var deck = Shape.Sheet(Outline.Circle(1.6));
        var highest = weapon.IsAntiAir ? Math.Max(AntiAirElevation, weapon.Elevation) : weapon.Elevation;
        Painted(node, new Casting(mesh, (weapon.IsAntiAir ? weapon.Mount : weapon.Mount + atRest).Shaded(TurretLight), deck));
        if (barrel.Recoils)
            Painted(rotator.At($"{Constants.barrelParent}/{Constants.barrelChild}"),
                new Casting($"{mesh}.barrel", barrel.Shape.Shaded(TurretLight), elevating)
                {
                    Tilts = true, HighestElevation = highest,
                });

        if (weapon.IsAntiAir)
        {
            Painted(rotator, new Casting($"{mesh}.cradle", elevating, Shape.None) { Tilts = true, HighestElevation = highest });
            node.AddChild(Constants.normalPos).LocalAngles = Elevated(weapon.Elevation);
            node.AddChild(Constants.elevatedPos).LocalAngles = Elevated(AntiAirElevation);
        }

        if (weapon.Name == Constants.turretPath)
        {
            node.AddChild(SkirtAnchor);
            node.AddChild("mgMount", weapon.RoofMount);
        }

        AddCrew(node, $"{mesh}.crew", weapon.Crew)?.Add(new DeadPrep { disableOnDead = true });
        if (weapon.PicturedMan is var (role, place, yaw))
            GunCrew.Add(node, unit.Livery.IsGerman, role, place, yaw, isAnimated: weapon.IsRapidFire)
                .Add(new DeadPrep { disableOnDead = true });
        return node;
    }

    private static void AddBarrels(Node parent, UnitBrain brain, Barrel barrel)
    {
        foreach (var (index, muzzle) in barrel.Muzzles.Index())
        {
            // A lone barrel keeps the bare name, by which Mounted finds it again; two muzzles get
            // the suffixes _1 and _2.
            var name = barrel.Muzzles.Length == 1 ? Constants.barrelChild : $"{Constants.barrelChild}_{index + 1}";
            parent.AddChild(name).AddChild(Constants.barrelSpawn, muzzle);
            brain.fireParticleImg.Add(parent.AddChild(Flash(muzzle, barrel.Calibre)));
        }

        if (barrel.IsFlamethrower)
            brain.fireParticle = Asset.Link<Node>("infFlamesParticle");
        // Lies further back for a larger calibre: 75 gives 0.15 + 0.25 = 0.4.
        if (barrel.Recoils)
            parent.AddChild(Constants.barrelBottom, new Vector3(0, 0, -0.15f - (float)barrel.Calibre / 300));
    }

    private static Node Flash(Point muzzle, double calibre)
    {
        var flash = new Node("flash") { LocalPosition = muzzle, LocalScale = new Vector3(0.9f + (float)calibre / 28) };
        flash.Add(GroundMaterials.Renderer(GroundMaterials.Flash, GroundMaterials.Flash));
        return flash;
    }

    /// <summary>
    /// Raising the front is a negative turn about x, so 58 degrees becomes -58.
    /// </summary>
    private static Vector3 Elevated(double degrees) => new(-(float)degrees, 0, 0);
}
