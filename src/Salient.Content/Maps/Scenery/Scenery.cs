namespace Salient.Content.Maps;

/// <summary>Everything that stands on a map, as models and as meshes.</summary>
internal static class Scenery
{
    /// <summary>Crowns are drawn above tanks and soldiers, whatever the height they cast their shadow from.</summary>
    private const float CanopyHeight = 6;

    public static IEnumerable<Model> Of(Landscape land) =>
    [
        .. Fixtures(land),
        .. land.Houses.Where(house => house.CanBeEntered).Select(HouseModels.Roof),
        .. land.Fieldworks.Select(FieldworkModels.Roof),
    ];

    /// <summary>All but the roofs that fade.</summary>
    public static IEnumerable<Model> Fixtures(Landscape land) =>
    [
        .. land.Houses.Select(HouseModels.Walls),
        .. land.Houses.Where(house => !house.CanBeEntered).Select(HouseModels.Roof),
        .. land.Fieldworks.Select(FieldworkModels.Walls),
        .. land.Props.Select(PropModels.Of),
        .. land.Fences.SelectMany(PropModels.Of)
            .Where(span => land.Fieldworks.All(work => work.Plot.Distance(span.Plot.Centre) > 2)),
        .. land.Crossings.Where(crossing => !crossing.IsFord).Select(PropModels.Parapets),
    ];

    /// <summary>Merges models into one mesh in map coordinates, without the faces that cannot be seen from above.</summary>
    public static Mesh Merge(IEnumerable<Model> models, Func<Vector2, float> floorAt)
    {
        var mesh = new Polygons();
        foreach (var model in models)
            foreach (var face in model.Faces)
                AddFace(mesh, face, floorAt(model.Plot.Centre));
        return mesh.ToMesh();
    }

    /// <summary>One mesh of upward-facing pictures, lowest first so that their soft edges blend over one another.</summary>
    public static Mesh Merge(IEnumerable<Plant> plants, Chart heights)
    {
        // A square, even round a tree's crown. An octagon would spare the fill threads its empty corners, but a software driver
        // sets up and sorts each of its six triangles into every tile that the crown covers, on the thread that bounds the frame.
        Vector2[] square = [new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)];
        var mesh = new Polygons();
        foreach (var (plant, height) in plants.Select(plant => (plant, Height: HeightOf(plant))).OrderBy(each => each.Height))
        {
            var cell = PlantPictures.CellOf(plant);
            var tint = Pack(new Vector3(0.93f)
                .Lit(0.05f * Noise.Smooth(plant.Place / 19) + Luck.At(plant.Place * 2).Within(0.05f)));
            mesh.Add(square.Select(corner => new Vertex(
                (plant.Place + corner * plant.Radius).AtHeight(height), Vector3.Up,
                cell.Min + cell.Size * new Vector2(1 + corner.X, 1 - corner.Y) / 2, tint)));
        }

        return mesh.ToMesh();

        float HeightOf(Plant plant) =>
            heights[plant.Place] + (plant.IsTree ? CanopyHeight + plant.Radius : 0.3f + plant.Radius * 0.15f);
    }

    /// <summary>A level rectangle that shows a whole picture, north up.</summary>
    public static Mesh Sheet(Extent extent, float height)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        var mesh = new Polygons();
        mesh.Add(corners.Select(corner => new Vertex(
            (extent.Min + corner * extent.Size)
                .AtHeight(height), Vector3.Up, corner with { Y = 1 - corner.Y }, Pack(Vector3.One))));
        return mesh.ToMesh();
    }

    public static Mesh Named(this Mesh mesh, string name)
    {
        mesh.Name = name;
        return mesh;
    }

    private static void AddFace(Polygons mesh, Face face, float floor)
    {
        var corners = face.Corners;
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Normalized;
        if (MathF.Abs(normal.Y) < 0.02f)
            return;

        var along = (corners[1] - corners[0]).Normalized;
        var upSlope = Vector3.Cross(normal, along);
        var flat = corners.Select(corner => new Vector2(Vector3.Dot(corner, along), Vector3.Dot(corner, upSlope))).ToArray();
        var extent = Extent.Around(flat);
        var fit = Vector2.Min(Vector2.One, Swatches.Usable / extent.Size);
        var slide = new Vector2((Swatches.Usable.X - extent.Size.X * fit.X) * (0.5f + 0.5f * Noise.Smooth(corners[0].XZ)), 0);
        var tint = Pack(face.Finish.Tint, face.Finish.Snow);
        var vertices = corners.Select((corner, i) => new Vertex(
            corner + Vector3.Up * floor, normal * MathF.Sign(normal.Y),
            Swatches.Uv(face.Finish.Stuff, (flat[i] - extent.Min) * fit + slide), tint));
        mesh.Add(normal.Y > 0 ? vertices : vertices.Reverse());
    }

    private static uint Pack(Vector3 tint, float snow = 1) => new Color(tint.X, tint.Y, tint.Z, snow).Pack();

    private sealed class Polygons
    {
        private readonly List<Vertex> vertices = [];
        private readonly List<int> indices = [];

        public void Add(IEnumerable<Vertex> corners)
        {
            var first = vertices.Count;
            vertices.AddRange(corners);
            for (var i = first + 2; i < vertices.Count; i++)
                indices.AddRange(first, i - 1, i);
        }

        public Mesh ToMesh() => new() { Vertices = [.. vertices], Indices = [.. indices] };
    }
}
