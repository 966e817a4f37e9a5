namespace Salient.Content.Models.Aircraft;

/// <summary>An aircraft at true size. The nose is at z = 0, so all else lies at negative z; y = 0 is the thrust line.</summary>
internal sealed record Airframe(string Key, Livery Livery)
{
    public required Body Fuselage { get; init; }
    public required Wing Wing { get; init; }
    public Wing? LowerWing { get; init; }
    public required Wing Tailplane { get; init; }

    /// <summary>Its ribs' x is the height above <see cref="FinFoot"/>. A foot off the centre line makes a pair.</summary>
    public required Wing Fin { get; init; }
    public Point FinFoot { get; init; }

    public required PowerPlant Engine { get; init; }

    /// <summary>Canopies, glazed noses and whatever else keeps its own colours.</summary>
    public Shape Fittings { get; init; } = Shape.None;

    /// <summary>Scoops, radiators and fairings, which take the camouflage.</summary>
    public Shape Fairings { get; init; } = Shape.None;

    /// <summary>The plain aircraft's weapons, in the order of its record.</summary>
    public required Mount[] Weapons { get; init; }

    /// <summary>The weapons of its add-ons, by the end of the add-on's key.</summary>
    public Dictionary<string, Mount> AddOns { get; init; } = [];

    public double Length => -Math.Min(Fuselage.Back, Fin.On(Fin.Root, 1).Z);

    public double HalfSpan => Wing.Reach;

    /// <summary>The station that the aircraft turns about.</summary>
    public double Middle => -0.46 * Length;

    /// <summary>Everything but the propellers and the weapons, mapped on to the paint scheme's picture.</summary>
    public Shape Build()
    {
        var chart = new Chart(this);
        var fin = chart.AsFin(Fin.Skin).Turned(roll: 90).At(FinFoot);
        var nacelles = Engine.Nacelle is { } nacelle ? chart.AsFlank(nacelle).At(Engine.Hub with { Z = 0 }) : Shape.None;
        return chart.AsFlank(Fuselage)
            + chart.AsPlan((Wing.Skin + Tailplane.Skin).Mirrored())
            + chart.AsPlainPlan(Fairings + (LowerWing?.Skin.Mirrored() ?? Shape.None))
            + (FinFoot.X == 0 ? fin : fin.Mirrored())
            + nacelles.Mirrored()
            + Chart.Unpainted(Fittings + Engine.Fittings(Fuselage));
    }
}
