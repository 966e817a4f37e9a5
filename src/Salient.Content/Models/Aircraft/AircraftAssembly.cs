/*
 * Turns an airframe, its skin mesh and two materials into the node tree of a flying unit. Template
 * builds the root, hangs the fuselage under it, then adds burners or propellers, the weapons and
 * the anchors for wreck effects. Weapon needs no assembly and can build a gun alone. Show gives
 * each visible fitting its mesh, and Plume shapes both muzzle flashes and jet flames.
 */
namespace Salient.Content.Models.Aircraft;

/// <summary>Puts an aircraft's meshes into the tree of nodes that the game flies.</summary>
internal sealed record AircraftAssembly(Airframe Airframe, Mesh Skin, Material Summer, Material Winter)
{
    private const double FlashLength = 2.2;
    /// <summary>
    /// Plume fades by the square root of the distance: a quarter of the way along, at 0.6, opacity
    /// is 1 - 0.5 = 0.5.
    /// </summary>
    private const double BurnerLength = 2.4;

    /// <summary>A weapon with its brain on the centre line, from where the game measures its narrow cone of fire.</summary>
    public static Node Weapon(string name, Mount mount)
    {
        var weapon = new Node(name);
        // The count must equal the number of barrel children that the loop below adds.
        var brain = weapon.Add(new FighterPlaneBrain { maxBarrelCnt = mount.Muzzles.Length });
        Show(weapon.AddChild("look"), Chart.Unpainted(mount.Look), BareMetal());

        // Index counts from 0 but barrel names count from 1, so two muzzles give the suffixes _1
        // and _2.
        foreach (var (index, muzzle) in mount.Muzzles.Index())
        {
            var barrel = weapon.AddChild($"{Constants.barrelChild}_{index + 1}", muzzle);
            barrel.AddChild(Constants.barrelSpawn);
            if (mount.Flashes)
                brain.fireParticleImg.Add(Show(barrel.AddChild("flash"), Plume(0.3, FlashLength, 0xFFD27A), Flash()));
        }

        return weapon;
    }

    public Node Template(string key)
    {
        var root = new Node(key) { Layer = Layer.Named(Constants.layerPlanes) };
        var unit = root.Add<UnitContainer>();
        root.Add(new SphereCollider { Radius = (float)(0.7 * Airframe.HalfSpan) });

        // Shifts the fuselage back so that the airframe's middle lies on the root's origin, where
        // the collider is centred. Parts under the fuselage can then use airframe coordinates
        // unchanged.
        var fuselage = root.AddChild(Constants.fusPath, new Vector3(0, 0, (float)-Airframe.Middle));
        unit.visibleStandard = fuselage.Add(new MeshRenderer { Mesh = Skin, SharedMaterial = Summer });
        fuselage.Add(new winterCamo { mat = Summer.Name, winterMat = Winter.Name });

        // Burners need both a jet motor and a nacelle, whose back end places the flame. Any other
        // engine takes the propeller branch.
        if (Airframe.Engine is { Motor: Motor.Jet, Nacelle: { } pod })
        {
            unit.runParticle = Asset.Link<Node>("jetExhaust");
            AddBurners(fuselage.AddChild("jet"), pod.Back);
        }
        else
        {
            AddPropellers(fuselage.AddChild("prop"));
        }

        foreach (var mount in Airframe.Weapons)
            unit.turrets.Add(fuselage.AddChild(Weapon(mount.Slot, mount)).Need<UnitBrain>());

        var anchors = root.AddChild("deadParticle");
        // This anchor hangs from the root, not the fuselage, so it subtracts Middle itself: a hub
        // at z = 3 with Middle 1 gives 3 - 1 - 1.5 = 0.5.
        anchors.AddChild("consistentFire", Airframe.Engine.Hub + (0, 0.8, -Airframe.Middle - 1.5));
        anchors.AddChild("bigExp", Vector3.UnitY);
        return root;
    }

    private static Material BareMetal() => new("aircraftFittings", Shaders.Vehicle);

    private static Material Flash() => new Material("aircraftFlash", Shaders.AdditiveSprite).Set("_Alpha", 0);

    /// <summary>
    /// Returns the node, so that a caller can hang children on it or keep it in a list.
    /// </summary>
    private static Node Show(Node node, Shape shape, Material material) =>
        node.Add(new MeshRenderer { Mesh = shape.ToMesh(), SharedMaterial = material }).Node;

    /// <summary>A flame along z that is brightest at its root and fades to nothing at its tip.</summary>
    private static Shape Plume(double radius, double length, uint colour) =>
        Shape.Tube(6, (0.3 * radius, 0), (radius, 0.25 * length), (0.01, length)).With(corner => corner with
        {
            Tint = Color.Hex(colour, 1 - MathF.Sqrt(Math.Abs(corner.Position.Z / (float)length))).ToVector(),
        });

    private void AddPropellers(Node group)
    {
        var engine = Airframe.Engine;
        var blades = Chart.Unpainted(engine.Propeller(Airframe.Livery));
        // The disc is pitched by 90 degrees to stand across the z axis, in the plane where the
        // blades turn.
        var blur = Shape.Sheet(Outline.Circle(engine.Blade, sides: 20)).Turned(pitch: 90).Painted(Color.Hex(0xC8CCC4, 0.13f));
        foreach (var (index, hub) in engine.Hubs.Index())
        {
            var propeller = Show(group.AddChild($"{index + 1}", hub), blades, BareMetal());
            Show(propeller.AddChild("blur", new Vector3(0, 0, 0.15f)), blur, new Material("propellerBlur", Shaders.Sprite));
        }
    }

    private void AddBurners(Node group, double nozzle)
    {
        // Plume points along +z, so the joined flames are turned by 180 degrees to trail behind.
        // The inner one is half as long, 1.2.
        var flame = (Plume(0.28, BurnerLength, 0xFF9A45) + Plume(0.18, BurnerLength / 2, 0x9CC4FF)).Turned(yaw: 180);
        // Keeps each hub's x and y but moves the flame to the nozzle's z.
        foreach (var (index, hub) in Airframe.Engine.Hubs.Index())
            Show(group.AddChild($"{index + 1}", hub with { Z = nozzle }), flame, new Material("jetBurner", Shaders.JetBurner));
    }
}
