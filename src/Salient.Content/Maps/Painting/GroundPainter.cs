/*
 * Builds the ground picture of a map coat by coat and returns it as a JPG texture. Paint is the
 * way in: it makes a painter, runs PaintCoats and encodes the easel's picture. Most coats are
 * functions that receive the colour already under a place, so PaintCoats fixes an order that later
 * coats depend on. The coats share one easel, one season and one luck sequence seeded from the
 * land.
 */
using static Salient.Content.Maps.Noise;
using static Salient.Content.Pigment;

namespace Salient.Content.Maps;

// Its other parts: GroundPainter.Farms.cs, GroundPainter.Roads.cs, GroundPainter.Shadows.cs, GroundPainter.War.cs,
//    GroundPainter.Water.cs.
/// <summary>Paints everything on a map that lies flat and never changes, one coat over another.</summary>
internal sealed partial class GroundPainter : IDisposable
{
    /// <summary>
    /// The main easel and the sharp shadow layer use this scale. The soft shadow layer uses a fifth
    /// of it, 2 pixels per metre.
    /// </summary>
    public const int PixelsPerMetre = 10;

    private const int JpgQuality = 88;

    private readonly Landscape land;
    private readonly Season season;
    private readonly Easel easel;
    /// <summary>
    /// One running sequence for the whole painting. Adding, dropping or moving a draw changes
    /// everything scattered after it.
    /// </summary>
    private readonly Luck luck;

    private GroundPainter(Landscape land, Season season)
    {
        (this.land, this.season) = (land, season);
        easel = new Easel(land.Size, PixelsPerMetre);
        luck = new Luck(land.Seed);
    }

    /// <summary>
    /// The JPG is made while the easel is still open. The using closes it on the way out, also when
    /// a coat throws.
    /// </summary>
    public static Texture Paint(string name, Landscape land, Season season)
    {
        using var painter = new GroundPainter(land, season);
        painter.PaintCoats();
        var ground = painter.easel.Picture.ToJpg(name, JpgQuality);
        ground.IsCompact = true;
        return ground;
    }

    public void Dispose() => easel.Dispose();

    /// <summary>
    /// The meadow covers the whole land, so it has to come first. Water follows relief so that hill
    /// shading does not fall on its surface, lilies and bridges lie over the water, and shadows
    /// come last to darken whatever is there.
    /// </summary>
    private void PaintCoats()
    {
        easel.Cover(Meadow);
        land.Gullies.ForEach(PaintGully);
        PaintTufts();
        PaintFlowers();
        land.Fields.ForEach(PaintField);
        easel.Near(land.ToWoods, 5, ForestFloor);
        easel.Near(land.ToMarsh, 5, Marsh);
        land.Yards.ForEach(PaintYard);
        land.Courtyards.ForEach(PaintYard);
        land.Gardens.ForEach(PaintGarden);
        PaintRoads();
        land.TankTracks.ForEach(PaintTankTracks);
        PaintRelief();
        easel.Near(land.ToWater, 5, Water);
        PaintLilies();
        // Fords are left out because Water has already drawn them as shallows.
        land.Crossings.FindAll(crossing => !crossing.IsFord).ForEach(PaintBridge);
        land.Craters.ForEach(PaintCrater);
        PaintFieldworks();
        land.Houses.ForEach(PaintFloor);
        PaintShadows();
    }

    private Vector3 Meadow(Vector2 place, Vector3 under)
    {
        // The land's drift moves the broad noise to another stretch of the pattern, so lands with
        // a different drift get different patches.
        var drifted = place + land.Drift * 20;
        float broad = Clouds(drifted / 85), patches = Clouds(drifted / 19), tussocks = Clouds(place / 2.6f);
        // Woods count as 5 m further off than they are, so a place 3 m from a wood is as damp as
        // one 8 m from water.
        var damp = Ramp(16, 0, MathF.Min(land.ToWater[place], land.ToWoods[place] + 5));
        // Decides between lush, plain and dry grass. With the noise at zero and the height at
        // Level, full damp gives 0.1 - 0.42 = -0.32, a blend of lush and plain with no dry grass
        // in it. Higher ground is drier.
        var dryness = 0.1f + 0.62f * broad + 0.5f * patches + 0.3f * tussocks - 0.42f * damp
            + 0.2f * (land.Heights[place] - Landscape.Level);
        var colour = season.Lush.Mix(season.Grass, Ramp(-0.75f, 0, dryness)).Mix(season.Dry, Ramp(-0.05f, 0.8f, dryness));
        colour = colour.Lit(Terracettes(place) * (season.IsWinter ? 0.45f : 1));
        if (season.IsWinter)
        {
            // The wind combs the snow into long drifts and scours it off the dead grass.
            var drifts = Lumps(new Vector2(place.X + 0.5f * place.Y, place.Y * 2.4f) / 17);
            var scoured = Ramp(0.55f, 1.15f, patches + 0.45f * tussocks + 0.25f * Grain(place));
            return colour.Mix(Hex(0xA3987E), 0.6f * scoured).Lit(0.04f * drifts + 0.014f * Lumps(place / 2.5f));
        }

        var clover = Ramp(0.3f, 0.55f, Clouds(drifted / 7.5f) + 0.3f * tussocks);
        var bald = Ramp(0.8f, 1.2f, patches + 0.4f * tussocks + 0.25f * broad);
        colour = colour.Mix(season.Lush, 0.3f * clover).Mix(season.Earth.Mix(season.Dust, 0.55f), 0.65f * bald);
        return colour.Lit(0.075f * Lumps(place / 1.7f) + 0.04f * Lumps(place / 7) + 0.04f * Grain(place));
    }

    /// <summary>Grazing wears little steps along a hillside, and they show its shape as contour lines would.</summary>
    private float Terracettes(Vector2 place)
    {
        var height = land.Heights[place];
        // Rise over one metre along X and along Y; its length is the steepness.
        var rise = new Vector2(land.Heights[place + Vector2.UnitX] - height, land.Heights[place + Vector2.UnitY] - height);
        // The two ramps multiply to a window: steps show on slopes between 2.5% and 14%, at full
        // strength from 6% to 9%.
        var steepness = Ramp(0.025f, 0.06f, rise.Length()) * Ramp(0.14f, 0.09f, rise.Length());
        // Most of the work is noise, so ground outside that window leaves early.
        if (steepness == 0)
            return 0;

        // Six steps to a metre of height, about 17 cm each. A height of 2.25 gives 13.5 without
        // noise, so the place is halfway up its step.
        var step = height * 6 + 0.3f * Clouds(place / 7);
        var share = step - MathF.Floor(step);
        return steepness * Ramp(-0.7f, 0.3f, Clouds(place / 9))
            * (0.07f * Band(0.65f, 0.3f, share) - 0.12f * Band(0.3f, 0.16f, share));
    }

    private static float Grain(Vector2 place) => Smooth(place / 0.16f);

    private void PaintTufts()
    {
        var (light, dark) = season.IsWinter ? (Hex(0xA89870), Hex(0x75684E)) : (season.Dry.Lit(0.12f), season.Lush.Lit(-0.25f));
        // Noise and luck must reach this value for a tuft to grow, so the higher winter figure
        // means fewer tufts.
        var sparseness = season.IsWinter ? 0.55f : 0.05f;
        foreach (var place in luck.Scatter(land.Extent, 1.25f))
        {
            if (Clouds(place / 11 + land.Drift) + luck.Within(0.4f) < sparseness)
                continue;

            // The shade goes down first, so that the blades drawn next stand over it.
            easel.Dab(place + Compass.Shadow * 0.3f, luck.Between(0.12f, 0.3f), dark, season.IsWinter ? 0.12f : 0.3f);
            for (var blade = 0; blade < 3; blade++)
                easel.Stroke(place, place + luck.Offset(0.42f), 0.09f, light.Mix(dark, luck.Between(0, 0.5f)), 0.55f);
        }
    }

    private void PaintFlowers()
    {
        foreach (var centre in luck.Scatter(land.Extent, 15).Where(_ => luck.Chance(0.45f)))
        {
            var (colour, spread) = (luck.Pick(season.Flowers), luck.Between(2, 6));
            // A spread of 2 gives 26 flowers and one of 6 gives 78. The area grows faster than the
            // number, so wide patches are thinner.
            for (var i = 0; i < spread * 13; i++)
                easel.Dab(centre + luck.Offset(spread) * luck.Between(0.3f, 1.2f), luck.Between(0.05f, 0.11f), colour, 0.75f);
        }
    }

    private void PaintGully(Course gully) => easel.Along(gully, 4, (place, station, under) =>
    {
        // Zero along the middle of the gully and 1 at its edge, before the noise frays it.
        var share = station.Away / (gully.Width / 2) + 0.25f * Clouds(place / 9);
        var runnels = Smooth(station.Along / 1.1f + Clouds(place / 5), station.Across / 6);
        var scarp = Band(0.72f, 0.36f, share) * Ramp(-0.35f, 0.45f, Clouds(place / 16) + 0.45f * runnels);
        return under.Mix(season.Lush.Lit(-0.1f), 0.6f * Ramp(0.6f, 0.1f, share))
            .Mix(season.Dust.Mix(season.Earth, 0.3f + 0.3f * runnels), 0.8f * scarp)
            .Mix(season.Earth, 0.6f * Band(0, 0.7f, station.Across + 2 * Smooth(station.Along / 6, 0)))
            .Lit(-0.1f * station.Sunny * Band(0.6f, 0.5f, share));
    });

    private Vector3 ForestFloor(Vector2 place, Vector3 under)
    {
        var litter = season.IsWinter ? season.Lush.Mix(season.Earth, 0.34f) : season.Lush.Mix(season.Earth, 0.45f).Lit(-0.2f);
        // Goes from bare 3 m outside the wood to full 2 m inside. PaintCoats asks for a reach of 5
        // to leave room for the noise.
        var cover = Ramp(3, -2, land.ToWoods[place] + 2 * Clouds(place / 3));
        return under.Mix(litter.Lit(0.14f * Lumps(place / 1.2f)), 0.85f * cover);
    }

    /// <summary>The slopes are gentle, so that they hide nobody; their light is exaggerated to let them be seen.</summary>
    private void PaintRelief()
    {
        var strength = season.IsWinter ? 0.09f : 0.16f;
        // Ground that rises towards the sun faces away from it and is darkened, hence the minus.
        // Tanh keeps the change within the strength: a slope of 0.05 gives tanh(1.1), about 0.8,
        // and so -0.128 in summer.
        var light = new Chart(land.Size, place => -strength * MathF.Tanh(land.Heights.SunwardSlope(place) * 22));
        easel.Cover((place, under) => under.Lit(light[place]));
    }
}
