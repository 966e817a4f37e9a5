using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>A mesh at a place, or an emitter's particles, with what is read of its material for this frame.</summary>
internal readonly record struct Drawable(
    Technique Technique, MaterialValues Values, Mesh? Mesh, Matrix4x4 ToWorld, ParticleEmitter? Emitter = null)
{
    public Material Material => Values.Material;
}

/// <summary>What a view shows of the world, in the order of drawing.</summary>
/// <param name="batchOf">What a sprite must share with others to be drawn together with them.</param>
internal sealed class DrawQueue(View view, SpriteRuns.Batching batchOf)
{
    /// <summary>Closer than this, in pixels per metre, the full mesh is worth its triangles.</summary>
    private const float StandInLimit = 45;

    /// <summary>The same for the overhead stand-in against the distant one.</summary>
    private const float DistantLimit = 9;

    private const float StraightDown = 0.99f;

    /// <summary>A level square from (0, 0) to (1, 1) that carries a whole picture, north up.</summary>
    public static readonly Mesh Square = new()
    {
        Vertices = [Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    private readonly List<Drawable> drawables = [];
    private readonly List<Place> order = [];
    private readonly List<int> layer = [];
    private readonly SpriteRuns runs = new(view, batchOf);
    private bool groundTakesShadows;

    public int Count => order.Count;

    public ref readonly Drawable this[int index] => ref CollectionsMarshal.AsSpan(drawables)[order[index].Index];

    public void Clear()
    {
        drawables.Clear();
        order.Clear();
    }

    public void Add(in Drawable drawable, float rank = 0, long serial = 0, int group = 0)
    {
        order.Add(new Place(drawable.Technique.Pass, group, rank, serial, drawables.Count));
        drawables.Add(drawable);
    }

    public void AddWorld()
    {
        var ground = Terrain.Current;
        groundTakesShadows = ground?.Node.Get<MeshRenderer>()?.SharedMaterial?.Shader != Shaders.Terrain;
        for (var i = 0; i < Renderer.All.Count; i++)
            switch (Renderer.All[i])
            {
                case MeshRenderer { Mesh: { } mesh, SharedMaterial: { } material } renderer:
                    AddMesh(renderer, mesh, material, ground);
                    break;
                case ParticleEmitter { Count: > 0, SharedMaterial: { } material } emitter:
                    var values = MaterialValues.Of(material);
                    AddAt(emitter.Node.Position, emitter, new Drawable(values.Technique, values, null, default, emitter));
                    break;
            }

        order.Sort();
        GatherSprites(Pass.Decals);
        GatherSprites(Pass.Blended);
    }

    private void GatherSprites(Pass pass)
    {
        var places = CollectionsMarshal.AsSpan(order);
        var first = 0;
        while (first < places.Length && places[first].Pass < pass)
            first++;
        layer.Clear();
        for (var i = first; i < places.Length && places[i].Pass == pass; i++)
            layer.Add(places[i].Index);

        runs.Order(CollectionsMarshal.AsSpan(layer), CollectionsMarshal.AsSpan(drawables));
        for (var i = 0; i < layer.Count; i++)
            places[first + i] = places[first + i] with { Index = layer[i] };
    }

    private static Vertex Corner(float x, float z) => new(new Vector3(x, 0, z), Vector3.Up, new Vector2(x, 1 - z), uint.MaxValue);

    /// <summary>Presses a shape along the sun's rays into the level plane at a height.</summary>
    private static Matrix4x4 Flatten(float height) => Matrix4x4.Identity with
    {
        Y = new Vector4(Sun.ShadowPerMetre.AtHeight(0), 0),
        Translation = (-height * Sun.ShadowPerMetre).AtHeight(height),
    };

    private Matrix4x4? ShadowOf(Node caster, Terrain? ground)
    {
        if (ground is not null)
            return groundTakesShadows ? caster.Matrix * Flatten(ground.HeightAt(caster.Position)) : null;

        return caster.GetAbove<ShadowCatcher>()?.Node is { } plane && Matrix4x4.Invert(plane.Matrix, out var toPlane)
            ? caster.Matrix * toPlane * Flatten(0) * plane.Matrix
            : null;
    }

    private void AddMesh(MeshRenderer renderer, Mesh mesh, Material material, Terrain? ground)
    {
        var (node, bounds) = (renderer.Node, mesh.Bounds);
        var isLevel = Vector3.Dot(node.Up, view.Forward) < -StraightDown;
        mesh = StandIn(mesh, isLevel, isFromAbove: view.Forward.Y < -StraightDown);
        if (mesh.Indices.Length == 0)
            return;

        var (caster, values) = (mesh.Caster ?? mesh, MaterialValues.Of(material));
        if (renderer.CastsShadow && caster.Indices.Length > 0 && ShadowOf(node, ground) is { } flattened
            && View.Shows(bounds, flattened * view.ToClip))
            Add(new Drawable(Technique.Shadow, values, caster, flattened));
        if (View.Shows(bounds, node.Matrix * view.ToClip) && values.IsShown)
            AddAt(node.ToWorld(bounds.Center), renderer, new Drawable(values.Technique, values, mesh, node.Matrix));
    }

    /// <summary>
    /// The lightest version of a mesh that looks the same at this size, seen along its own y axis or not. The stand-ins of a
    /// part that turns out of the level show only what its turns can bring to face the sky, so they need a camera above.
    /// </summary>
    private Mesh StandIn(Mesh mesh, bool isLevel, bool isFromAbove) => view.PixelsPerMetre switch
    {
        >= StandInLimit => mesh,
        < DistantLimit when isLevel => mesh.Distant ?? mesh.Overhead ?? (isFromAbove ? mesh.Rough : null) ?? mesh,
        < DistantLimit => (isFromAbove ? mesh.Rough : null) ?? mesh,
        _ => (isLevel ? mesh.Overhead : null) ?? (isFromAbove ? mesh.Turned : null) ?? mesh,
    };

    // Blended things go from far to near. Opaque ones keep together by look, since meshes that look alike share a draw, and
    // then go from near to far, so that what they hide is never shaded.
    private void AddAt(Vector3 centre, Renderer renderer, in Drawable drawable)
    {
        var depth = view.DepthOf(centre) + drawable.Values.Offset;
        if (drawable.Technique.Pass == Pass.Opaque)
            Add(drawable, depth, renderer.Serial, drawable.Values.Group);
        else
            Add(drawable, -depth, renderer.Serial);
    }

    private readonly record struct Place(Pass Pass, int Group, float Rank, long Serial, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) =>
            Pass != other.Pass ? Pass - other.Pass
            : Group != other.Group ? Group.CompareTo(other.Group)
            : Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : Serial.CompareTo(other.Serial);
    }
}
