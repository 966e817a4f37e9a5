namespace Salient.Content.Models;

// Its other parts: Assembler.Weapons.cs.
/// <summary>
/// Turns a description into the node trees of a unit and its add-on parts. The trees refer to meshes by name; the castings
/// that those meshes are baked from, which is the slow half of the work, are only collected.
/// </summary>
internal sealed partial class Assembler
{
    private const string SkirtAnchor = "Skirt";

    // An artillery burst is tested at the height of a unit's origin, and a collider there would shield its own unit.
    private const float ColliderFloor = 0.6f;
    private const float ColliderCeiling = 3.4f;

    private static readonly Vector3 SmallestFootprint = new(2, 0, 3);

    // The picture moves by this much per squared speed: slow enough not to flicker at 30 frames a second.
    private const float TrackScroll = 0.3f;

    private readonly GroundUnit unit;
    private readonly List<Casting> castings = [];

    public Assembler(GroundUnit unit)
    {
        this.unit = unit;
        Root = MainTemplate();
        Parts = [.. unit.AddOns.Select(Part)];
    }

    public Node Root { get; }

    public IReadOnlyList<Node> Parts { get; }

    public IReadOnlyList<Casting> Castings => castings;

    private Node MainTemplate()
    {
        var root = new Node(unit.Key);
        var (min, max) = (unit.Body + (unit.Gear?.Tracks() ?? Shape.None)).Bounds;
        var size = Vector3.Max(max - min, SmallestFootprint);
        var top = Math.Clamp(max.Y + 0.6f, 1.8f, ColliderCeiling);
        var centre = new Vector3(0, (top + ColliderFloor) / 2, (min.Z + max.Z) / 2);
        root.Add(new BoxCollider { Center = centre, Size = size with { Y = top - ColliderFloor } });
        var wreck = root.Add<DeadPrep>();

        var chassis = root.AddChild(Constants.chasisPath);
        var body = chassis.AddChild(Hull("body", $"{unit.Key}.body", unit.Body));
        chassis.AddChild(SkirtAnchor);
        chassis.AddChild("particleBase", new Vector3(0, 1, min.Z));
        chassis.AddChild("deadParticle", new Vector3(0, max.Y, 0));
        if (unit.Gear is { } gear)
            AddTracks(chassis, gear, wreck);
        if (AddCrew(chassis, $"{unit.Key}.crew", unit.Crew) is { } crew)
            wreck.explicitDisable.Add(crew);

        var container = root.Add(new UnitContainer { visibleStandard = body.Need<MeshRenderer>() });
        foreach (var weapon in unit.Weapons)
            container.turrets.Add(root.AddChild(Mounted(weapon.Name, $"{unit.Key}.{weapon.Name}", weapon)).Need<UnitBrain>());

        // Add-ons that replace the hull machine gun look for it on the hull.
        root.Find(Weapon.HullMgName)?.SetParent(chassis);
        return root;
    }

    private Node Part(AddOnModel addOn)
    {
        var name = $"{unit.Key}_{addOn.Name}";
        return addOn.Kind switch
        {
            AddOnKind.Weapon => Mounted(name, name, addOn.Weapon!),
            AddOnKind.Hull => Hull(name, name, addOn.Shape),
            AddOnKind.OnHull => Painted(new Node(name), new Casting(name, addOn.Shape, unit.Body) { IsOnGround = true }),
            _ => Painted(new Node(name), new Casting(name, addOn.Shape, Shape.None)),
        };
    }

    private Node Hull(string name, string mesh, Shape body)
    {
        var above = Shape.Sum(unit.Weapons.Select(weapon => weapon.Mount.At(weapon.Pivot)));
        var (wheels, tracks) = (unit.Gear?.Wheels() ?? Shape.None, unit.Gear?.Tracks() ?? Shape.None);
        return Painted(new Node(name), new Casting(mesh, body + wheels, above + tracks) { IsOnGround = true, Carried = tracks });
    }

    private void AddTracks(Node chassis, RunningGear gear, DeadPrep wreck)
    {
        var tracks = chassis.AddChild("tracks");
        var hulls = unit.AddOns.Where(addOn => addOn.Kind == AddOnKind.Hull).Select(addOn => addOn.Shape).Prepend(unit.Body);
        var casting = new Casting($"{unit.Key}.tracks", gear.Tracks(), Shape.None)
        {
            IsTextured = true, IsCarried = true, Covers = [.. hulls.Select(hull => hull + gear.Wheels())],
        };
        Show(tracks, casting, GroundMaterials.Tracks);
        tracks.Add(new Tracks { speed = TrackScroll });
        wreck.deadPrepEntities.Add(tracks);
        wreck.deadsprites.Add(Asset.Link<Texture>(GroundMaterials.BurntTracks));
    }

    private Node? AddCrew(Node parent, string mesh, Shape men) => men.Faces.Count == 0
        ? null
        : Dressed(parent.AddChild("crew"), new Casting(mesh, men, Shape.None), unit.Livery.Uniform, Livery.SnowSuit);

    private Node Painted(Node node, Casting casting) =>
        casting.Shape.Faces.Count == 0 ? node : Dressed(node, casting, unit.Livery.Summer, unit.Livery.Winter);

    private Node Dressed(Node node, Casting casting, string summer, string winter)
    {
        Show(node, casting, summer);
        node.Add(new winterCamo { mat = summer, winterMat = winter });
        return node;
    }

    private void Show(Node node, Casting casting, string material)
    {
        castings.Add(casting);
        node.Add(GroundMaterials.Renderer(casting.Name, material)).CastsShadow = true;
    }
}
