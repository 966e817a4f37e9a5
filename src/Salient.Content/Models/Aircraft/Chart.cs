namespace Salient.Content.Models.Aircraft;

/// <summary>
/// Lays an aircraft's skin out on one picture, in metres: the plan of the wings, beside it the fuselage unrolled about its
/// spine, and beside that the fin. On all three, down the picture is aft.
/// </summary>
internal sealed class Chart(Airframe airframe)
{
    private const double Margin = 0.4;

    /// <summary>Where the fuselage carries its marking.</summary>
    public double MarkingStation => -0.66 * airframe.Length;

    /// <summary>The fuselage is unrolled at its girth by the marking, which so keeps its shape.</summary>
    public double Radius
    {
        get
        {
            var (halfWidth, top, bottom) = airframe.Fuselage.At(MarkingStation);
            return Math.Max(halfWidth, (top - bottom) / 2);
        }
    }

    public double PlanCentre => Margin + airframe.HalfSpan;

    public double FlankCentre => 2 * PlanCentre + Margin + Math.PI * Radius;

    public double FinFoot => FlankCentre + Math.PI * Radius + 2 * Margin - airframe.Fin.Root;

    public Vector2 Size => new((float)(FinFoot + airframe.Fin.Reach + Margin), (float)(airframe.Length + Margin));

    /// <summary>Keeps a shape in its own colours, whatever the picture shows.</summary>
    public static Shape Unpainted(Shape shape) => shape.With(corner => corner with { Tint = corner.Tint with { W = 0 } });

    public Shape AsPlan(Shape shape) =>
        shape.Where(face => !IsUnderside(face)).With(corner => corner with { Uv = Place(PlanCentre + corner.Position.X, corner) })
        + Unpainted(shape.Where(IsUnderside).Painted(airframe.Livery.Underside));

    /// <summary>For what lies over or under the wing: it borrows the bare camouflage behind it, clear of the markings.</summary>
    public Shape AsPlainPlan(Shape shape)
    {
        var (aside, aft) = (shape.Bounds.Max.X < airframe.HalfSpan / 2 ? airframe.HalfSpan / 2 : 0, airframe.Wing.ChordAt(0));
        return AsPlan(shape.At(aside, 0, -aft)).At(-aside, 0, aft);
    }

    public Shape AsFlank(Body body) => new(body.Skin.Faces.Select(face => face.With(corner => corner with
    {
        Uv = Place(FlankCentre + Math.CopySign(body.AngleOf(corner.Position) * Radius, face.Centre.X), corner),
    })));

    public Shape AsFin(Shape lyingFin) =>
        lyingFin.With(corner => corner with { Uv = Place(FinFoot + corner.Position.X, corner) });

    private static bool IsUnderside(Face face) => face.Normal.Y < -0.3f;

    private Vector2 Place(double across, Corner corner) => new Vector2((float)across, -corner.Position.Z) / Size;
}
