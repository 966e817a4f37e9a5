/*
 * Paints one aircraft for one season into a texture that matches the coordinates its Chart gives
 * the mesh. Paint opens the picture, scales the canvas to metres and fills three strips side by
 * side: plan, flank and fin. Panel moves the origin to each strip, clips to it and lays camouflage
 * before the strip's own details, so later strokes cover earlier ones. Both the canvas and the
 * random source are shared by all the steps, so their order shapes the result.
 */
using SkiaSharp;

namespace Salient.Content.Models.Aircraft;

// Its other parts: PaintShop.Brushes.cs.
/// <summary>Paints an aircraft's picture as its <see cref="Chart"/> lays it out. It counts in metres, y being z.</summary>
internal sealed partial class PaintShop(Airframe airframe, bool isWinter)
{
    private const double SeamPixels = 1.6;
    private const uint WashLight = 0xECEFF0;
    private const uint WashDark = 0xA9B3B8;
    private const uint Grime = 0x14130F;

    private readonly Chart chart = new(airframe);
    private readonly Livery livery = airframe.Livery;
    /// <summary>
    /// Seeding from the key repeats the same pattern on every run. Both seasons draw equally many
    /// numbers, so their bands lie in the same places.
    /// </summary>
    private readonly Random random = new(airframe.Key.Sum(letter => letter * letter));
    private SKCanvas canvas = null!;

    private double Length => airframe.Length;

    /// <summary>A bomber is seen from farther off in the lobby, so it needs fewer.</summary>
    private double PixelsPerMetre => 140 / Math.Sqrt(airframe.HalfSpan);

    public Texture Paint(string name)
    {
        // A half span of 4 m gives 70 pixels a metre, one of 16 m gives 35.
        var size = chart.Size * (float)PixelsPerMetre;
        var (width, height) = ((int)size.X, (int)size.Y);
        using var bitmap = Picture.Paint(width, height, target =>
        {
            canvas = target;
            // The scale comes from the whole-pixel size, so the chart still fills the picture
            // exactly. The minus sign puts the nose at the top, since z falls towards the tail.
            canvas.Scale(width / chart.Size.X, -height / chart.Size.Y);
            Panel(chart.PlanCentre, -chart.PlanCentre, chart.PlanCentre, PaintPlan);
            // The 0.4 equals the chart's margin, which makes this strip meet the plan on its left
            // and the fin on its right without a gap.
            Panel(chart.FlankCentre, -Math.PI * chart.Radius - 0.4, Math.PI * chart.Radius + 0.4, PaintFlank);
            Panel(chart.FinFoot, airframe.Fin.Root - 0.4, airframe.Fin.Reach + 0.5, PaintFin);
        });
        var paint = bitmap.ToJpg(name, quality: 93);
        paint.IsCompact = true;
        return paint;
    }

    private void Panel(double origin, double left, double right, Action paint)
    {
        canvas.Save();
        canvas.Translate((float)origin, 0);
        // The clip stops bands, blurs and oversized boxes from spilling into the neighbouring
        // strip.
        canvas.ClipRect(new SKRect((float)left, -(float)Length - 1, (float)right, 1));
        Camouflage(left, right);
        paint();
        canvas.Restore();
    }

    private void PaintPlan()
    {
        foreach (var side in (float[])[1, -1])
        {
            canvas.Save();
            canvas.Scale(side, 1);
            Structure(airframe.Tailplane, hinge: 0.56);

            var wing = airframe.Wing;
            if (livery.Tips is { } tips)
                Fill(tips, Box(wing.Reach * 0.9, 0, wing.Reach + 1, -Length));
            Structure(wing, hinge: 0.76);
            // The marking is 1.7 m across, or 74% of the chord there if that is less: a chord of
            // 1.6 m gives 1.18 m.
            Marking(wing.On(wing.Reach * 0.7, 0.42), Math.Min(1.7, wing.ChordAt(wing.Reach * 0.7) * 0.74), heading: 0);

            if (airframe.LowerWing is null)
                ShadeBeside(airframe.Fuselage, 0);
            if (airframe.Engine.Nacelle is { } nacelle)
                ShadeBeside(nacelle, airframe.Engine.Hub.X);
            canvas.Restore();
        }
    }

    private void PaintFlank()
    {
        // The distance from the spine to the middle of a side, a quarter of the way round; the
        // belly lies at twice this.
        var quarter = Math.PI / 2 * chart.Radius;
        foreach (var side in (float[])[1, -1])
        {
            canvas.Save();
            canvas.Scale(side, 1);
            // As a share of the quarter turn: the pale underside starts about 122° round from the
            // spine, or already at 56° where mottling will cover the sides.
            var demarcation = livery.IsMottled && !isWinter ? 0.62 : 1.36;
            Fill(livery.Underside, Box(quarter * demarcation, 1, quarter * 4, -Length - 1), blur: 0.04);
            if (livery.IsMottled)
                Mottle(quarter * 0.55, quarter * 1.3);
            if (airframe.Engine.Nacelle is null)
                Stroke(Grime, [(quarter * 0.85, -1.2), (quarter, -2.6), (quarter * 1.15, -3.8)], 0.16, opacity: 0.5, blur: 0.07);
            canvas.Restore();
        }

        // Nine metres to each side is simply more than the strip; the clip trims it.
        if (livery.Nose is { } nose)
            Fill(nose, Box(-9, 1, 9, airframe.Fuselage.Front - 0.75));
        if (livery.IsGerman)
            Fill(Livery.TheatreYellow, Box(-9, -0.735 * Length, 9, -0.78 * Length));
        for (var z = -1.3; z > -Length; z -= 0.75)
            Seam([(-9, z), (9, z)], opacity: 0.2);

        // Drawn outside the mirrored loop, so the sign of the heading must turn each marking's
        // forward end towards the spine.
        foreach (var side in (int[])[1, -1])
            Marking((side * quarter, 0, chart.MarkingStation), 1.55 * chart.Radius, heading: -90 * side);
    }

    private void PaintFin()
    {
        var fin = airframe.Fin;
        if (livery.Tips is { } tips)
            Fill(tips, Box(double.Lerp(fin.Root, fin.Reach, 0.82), 0, 9, -Length - 1));
        Structure(fin, hinge: 0.58);

        var middle = double.Lerp(fin.Root, fin.Reach, 0.48);
        // A heading of 90 turns the marking's forward end towards the fin's tip, as x is height
        // here.
        if (!livery.IsGerman)
            Marking(fin.On(middle, 0.5), 0.55 * fin.ChordAt(middle), heading: 90);
    }

    /// <summary>Spars, ribs and control surfaces, and the light along the leading edge.</summary>
    private void Structure(Wing wing, double hinge)
    {
        (double, double)[] Line(IEnumerable<Point> places) => [.. places.Select(place => (place.X, place.Z))];

        Stroke(0xFFFFFF, Line(wing.Spar(0.1, wing.Root, wing.Reach)), 0.16, opacity: 0.16, blur: 0.07);
        Seam(Line(wing.Spar(0.2, wing.Root, wing.Reach)), opacity: 0.24);
        // Falls between the front spar and the hinge: a hinge at 0.76 of the chord puts it at
        // 0.52.
        Seam(Line(wing.Spar(0.5 * hinge + 0.14, wing.Root, wing.Reach)), opacity: 0.12);
        Seam(Line(wing.Spar(hinge, wing.Root, wing.Reach)), opacity: 0.6);

        for (var x = wing.Root + 0.75; x < wing.Reach; x += 0.75)
            Seam(Line([wing.On(x, 0), wing.On(x, hinge)]), opacity: 0.2);
        for (var x = wing.Root; x < wing.Reach; x += 0.2)
            Seam(Line([wing.On(x, hinge), wing.On(x, 1)]), opacity: 0.1);
        foreach (var x in (double[])[0.54 * wing.Reach, 0.92 * wing.Reach])
            Seam(Line([wing.On(x, hinge), wing.On(x, 1)]), opacity: 0.55);
    }

    /// <summary>The dirt and shadow that gather where a wing meets a fuselage or a nacelle.</summary>
    private void ShadeBeside(Body body, double x)
    {
        // The outline is 0.1 m wider than the body on each side, so that the shade shows beside it
        // on the wing.
        var right = body.Sections.Select(section => (x + section.HalfWidth + 0.1, section.Z));
        var left = body.Sections.Select(section => (x - section.HalfWidth - 0.1, section.Z));
        Fill(Grime, [.. right, .. left.Reverse()], opacity: 0.42, blur: 0.14);
    }

    private void Marking(Point centre, double size, float heading)
    {
        canvas.Save();
        canvas.Translate((float)centre.X, (float)centre.Z);
        canvas.RotateDegrees(-heading);
        if (livery.IsGerman)
        {
            // White goes first and larger, leaving a rim around the second shape.
            Fill(Livery.White, Outline.Cross(size, 0.44 * size).Points);
            Fill(0x17181A, Outline.Cross(size, 0.24 * size).Points);
        }
        else
        {
            Fill(Livery.White, Outline.Star(0.68 * size).Points);
            Fill(Livery.Red, Outline.Star(0.53 * size).Points);
        }

        canvas.Restore();
    }
}
