namespace Salient.Content.Soldiers;

/// <summary>The holders of squads of every size, and the extra weapon that a soldier can carry.</summary>
internal static class SquadTemplates
{
    public const int LargestSquad = 8;

    /// <summary>Soldiers float this high so that they are drawn over cover; the dead sink to the ground.</summary>
    private const float SoldierHeight = 5;

    /// <summary>One drop shadow serves the standing and the fallen, so it is that of something between the two.</summary>
    private const float ShadowHeight = 0.45f;

    private const float MuzzleReach = 1.9f;
    private const float Elbowroom = 2.2f;

    /// <summary>Places as (right, ahead), by squad size. The last men fall first, so they stand outermost.</summary>
    private static readonly (float X, float Z)[][] Formations =
    [
        [(0, 0)],
        [(-0.9f, 0.3f), (1, -0.6f)],
        [(0, 0.9f), (-1.7f, -0.7f), (1.7f, -0.9f)],
        [(-0.9f, 1), (1, 0.7f), (-2.3f, -1), (2.4f, -1.2f)],
        [(0, 1.4f), (-1.4f, -1.1f), (1.4f, -1.3f), (-2.8f, 0.7f), (2.8f, 0.9f)],
        [(0.6f, 1.5f), (-0.7f, -1.2f), (-2, 1.2f), (2, -1.5f), (3.3f, 0.9f), (-3.3f, -1.4f)],
        [(0, 2.1f), (-1.3f, -0.3f), (1.4f, -0.1f), (-3, 1.5f), (3.1f, 1.7f), (-3, -2.2f), (2.9f, -2.3f)],
        [(0, 2.3f), (-1.5f, -0.1f), (1.6f, 0.1f), (-3.1f, 1.9f), (3.2f, 2), (0.1f, -2.4f), (-3.3f, -2), (3.3f, -2.2f)],
    ];

    public static IEnumerable<Node> All()
    {
        var (quad, material) = (SpriteQuad.Mesh(), new Material("soldier", Shaders.Soldier).Set("_Height", ShadowHeight));
        return [.. Formations.Select(formation => Holder(formation, quad, material)), ExtraWeapon()];
    }

    private static Node Holder((float X, float Z)[] formation, Mesh quad, Material material)
    {
        var root = new Node($"InfHolder{formation.Length}") { Layer = Layer.Named(Constants.layerInfantry) };
        var squad = root.Add<UnitContainer>();
        root.Add(new NavAgent { Areas = NavArea.Walkable, Radius = 1 });
        root.Add(new BoxCollider
        {
            Center = new Vector3(0, 1.6f, 0),
            Size = new Vector3(
                2 * formation.Max(place => MathF.Abs(place.X)) + Elbowroom / 2,
                1.6f,
                2 * formation.Max(place => MathF.Abs(place.Z)) + Elbowroom),
        });

        foreach (var (index, (x, z)) in formation.Index())
        {
            var name = $"soldier{index + 1}";
            var soldier = root.AddChild(name, new Vector3(x, SoldierHeight, z)).AddChild(name);
            var sprite = SpriteQuad.AddTo(soldier, "sprite", quad, material);
            AddMuzzle(soldier, new Vector3(0.2f, 0, MuzzleReach));
            squad.turrets.Add(soldier.Add<NormalInfantryBrain>());
            squad.visibleStandard ??= sprite;
        }

        return root;
    }

    private static Node ExtraWeapon()
    {
        var weapon = new Node("InfFrag");
        weapon.Add<FragInfantryBrain>();
        AddMuzzle(weapon, Vector3.UnitZ);
        return weapon;
    }

    private static void AddMuzzle(Node weapon, Vector3 place) =>
        weapon.AddChild(Constants.barrelChild, place).AddChild(Constants.barrelSpawn);
}
