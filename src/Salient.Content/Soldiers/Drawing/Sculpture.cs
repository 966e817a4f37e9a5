namespace Salient.Content.Soldiers;

/// <summary>Solids gathered into one figure. Measures are a man's true metres: x right, y up, z forward.</summary>
internal sealed class Sculpture
{
    private readonly List<Solid> solids;
    private readonly Matrix4x4 frame;

    public Sculpture() : this([], Matrix4x4.Identity) { }

    private Sculpture(List<Solid> solids, Matrix4x4 frame) => (this.solids, this.frame) = (solids, frame);

    public IReadOnlyList<Solid> Solids => solids;

    /// <summary>The same sculpture, added to in the frame of a body part or a weapon.</summary>
    public Sculpture In(Matrix4x4 part) => new(solids, part * frame);

    public Sculpture Ball(Finish finish, Vector3 centre, float radius) => Ball(finish, centre, new Vector3(radius));

    public Sculpture Ball(Finish finish, Vector3 centre, Vector3 radii) =>
        Add(new Solid(Form.Ball, radii, Matrix4x4.CreateTranslation(centre) * frame, finish));

    public Sculpture Block(Finish finish, Vector3 centre, Vector3 size) =>
        Add(new Solid(Form.Block, size / 2, Matrix4x4.CreateTranslation(centre) * frame, finish));

    public Sculpture Rod(Finish finish, Vector3 from, Vector3 to, float radius, float? endRadius = null)
    {
        float end = endRadius ?? radius, mean = (radius + end) / 2;
        var along = Vector3.Normalize(to - from);
        var up = MathF.Abs(along.X) < 0.95f ? Vector3.UnitX : Vector3.UnitY;
        var place = Matrix4x4.CreateWorld((from + to) / 2, -along, up) * frame;
        return Add(new Solid(Form.Rod, new(mean, mean, Vector3.Distance(from, to) / 2), place, finish, (end - mean) / mean));
    }

    /// <summary>A rod with rounded ends.</summary>
    public Sculpture Limb(Finish finish, Vector3 from, Vector3 to, float radius, float? endRadius = null) =>
        Rod(finish, from, to, radius, endRadius).Ball(finish, from, radius).Ball(finish, to, endRadius ?? radius);

    /// <summary>Limbs from each point to the next: a strap, a hose, a rolled coat.</summary>
    public Sculpture Cord(Finish finish, float radius, params ReadOnlySpan<Vector3> points)
    {
        for (int i = 1; i < points.Length; i++)
            Limb(finish, points[i - 1], points[i], radius);
        return this;
    }

    /// <summary>Adds the whole of another sculpture.</summary>
    public void Copy(Sculpture other) =>
        solids.AddRange(other.solids.Select(solid => solid with { Place = solid.Place * frame }));

    private Sculpture Add(Solid solid)
    {
        solids.Add(solid);
        return this;
    }
}
