/*
 * Paints plants by calculation onto one sheet of cells, and tells callers which cell belongs to a
 * given plant. Paint gives the sheet as a full-size texture and Silhouettes gives it as a small
 * cached image; both go through PaintSheet, which makes one short-lived instance per cell to hold
 * that cell's centre, colours and luck. The instance then chooses a painter by species and
 * foliage, and the painters work in units where a plant's radius is one. CellOf answers in shares
 * of the sheet, so its result fits either size.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using static Salient.Content.Pigment;

namespace Salient.Content.Maps;

/// <summary>A sheet of trees, bushes and reeds as seen from above, lit by the map's sun: a column for each species.</summary>
internal sealed class PlantPictures
{
    private const int Variants = 4, CellPixels = 256, SilhouettePixels = 64;

    /// <summary>
    /// The numeric value of a species is its column, so the values must run from zero without gaps,
    /// and each needs an entry in Greens or painting the sheet throws.
    /// </summary>
    private static readonly Species[] Columns = Enum.GetValues<Species>();
    /// <summary>
    /// GetOrAdd may run its factory twice when threads race, but only the stored Lazy is asked for
    /// its value, so each foliage is painted once.
    /// </summary>
    private static readonly ConcurrentDictionary<Foliage, Lazy<SKImage>> SmallSheets = [];
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-Compass.Shadow * 1.5f, 1));
    private static readonly Vector3 Snow = Hex(0xEEF2F6);

    /// <summary>Leaves in shade and in full sun.</summary>
    private static readonly Dictionary<Species, (int Shade, int Sunlit)> Greens = new()
    {
        [Species.Oak] = (0x1D3320, 0x7C9443),
        [Species.Lime] = (0x233D22, 0x8FA64B),
        [Species.Birch] = (0x324A26, 0xAAB65C),
        [Species.Apple] = (0x284226, 0x8CA858),
        [Species.Willow] = (0x2F4632, 0x9DB07C),
        [Species.Spruce] = (0x12261F, 0x5A7C4C),
        [Species.Bush] = (0x243A20, 0x829848),
        [Species.Reeds] = (0x3F552C, 0xB0B268),
    };

    /// <summary>
    /// Indexed by variant, so it needs at least as many entries as Variants.
    /// </summary>
    private static readonly int[] AutumnTints = [0xD2A23E, 0xC47632, 0xA89A42, 0xB98A3A];

    private readonly Easel easel;
    private readonly Foliage foliage;
    /// <summary>
    /// The painters of a cell share this one run of luck. Adding, dropping or reordering a draw
    /// changes what is painted later in the same cell, but no other cell.
    /// </summary>
    private readonly Luck luck;
    private readonly Vector2 centre;
    private readonly Vector3 shade, sunlit;

    private PlantPictures(Easel easel, Foliage foliage, Species species, int variant)
    {
        (this.easel, this.foliage) = (easel, foliage);
        luck = new Luck((int)species * Variants + variant);
        // Cells are two units wide, so centres fall on odd numbers. Height runs upward here while
        // CellOf counts rows from the top, hence the reversal: variant 0 is centred at 7 and
        // variant 3 at 1.
        centre = new Vector2(2 * (int)species + 1, 2 * (Variants - variant) - 1);
        (shade, sunlit) = (Hex(Greens[species].Shade), Hex(Greens[species].Sunlit).Lit(luck.Within(0.07f)));
        if (foliage == Foliage.Snowed && species == Species.Spruce)
            sunlit = Hex(0x4F6A58);
        if (foliage == Foliage.Turning && species != Species.Spruce)
        {
            // Reeds also take the stronger 0.9 here, before PaintReeds mixes in its own dead
            // colours.
            var turned = species is Species.Bush or Species.Willow or Species.Apple ? 0.45f : 0.9f;
            (shade, sunlit) = (shade.Mix(Hex(0x40301B), turned), sunlit.Mix(Hex(AutumnTints[variant]), turned));
        }
    }

    public static string NameFor(Foliage foliage) => $"plants{foliage}";

    public static Texture Paint(Foliage foliage)
    {
        using var sheet = PaintSheet(foliage, CellPixels);
        return sheet.Picture.ToPng(NameFor(foliage));
    }

    /// <summary>The same sheet, small, to stamp shadows with.</summary>
    public static SKImage Silhouettes(Foliage foliage) => SmallSheets.GetOrAdd(foliage, _ => new Lazy<SKImage>(() =>
    {
        using var sheet = PaintSheet(foliage, SilhouettePixels);
        return SKImage.FromBitmap(sheet.Picture);
    })).Value;

    /// <summary>Where a plant's picture is on the sheet, in shares of its size from the top left.</summary>
    public static Extent CellOf(Plant plant)
    {
        // The variant comes from the plant's place alone, so a plant keeps its picture from call
        // to call, and its shadow stamp can use the matching silhouette.
        var cell = new Vector2((int)plant.Species, Luck.At(plant.Place).Below(Variants));
        var grid = new Vector2(Columns.Length, Variants);
        return new Extent(cell / grid, (cell + Vector2.One) / grid);
    }

    /// <summary>
    /// The caller owns the returned easel and must dispose of it once the picture has been copied
    /// out.
    /// </summary>
    private static Easel PaintSheet(Foliage foliage, int cellPixels)
    {
        // Every plant is painted with a radius of one.
        var sheet = new Easel(new Vector2(Columns.Length, Variants) * 2, cellPixels / 2f);
        foreach (var species in Columns)
            for (var variant = 0; variant < Variants; variant++)
                new PlantPictures(sheet, foliage, species, variant).Paint(species);
        return sheet;
    }

    private void Paint(Species species)
    {
        // Spruce and reeds are tested before the snow, because they keep their own painters in
        // winter; the other species lose their leaves.
        if (species == Species.Spruce)
            PaintSpruce();
        else if (species == Species.Reeds)
            PaintReeds();
        else if (foliage == Foliage.Snowed)
            PaintBareCrown(species);
        else if (species == Species.Bush)
            PaintCrown(boughs: 8, boughSize: 0.42f, leaf: 0.05f);
        else
            PaintCrown(boughs: species == Species.Apple ? 15 : 30, boughSize: species == Species.Apple
                ? 0.32f
                : 0.25f, leaf: 0.022f);
    }

    /// <summary>Balls of leaves heaped on a dome and painted from the lowest leaf up.</summary>
    private void PaintCrown(int boughs, float boughSize, float leaf)
    {
        const float GoldenAngle = 137.5f;
        List<(Vector3 Place, float Light)> leaves = [];
        for (var i = 0; i < boughs; i++)
        {
            var radius = boughSize * luck.Between(0.7f, 1.15f);
            // The square root spreads the boughs evenly over the disc instead of crowding the
            // middle. The share stays below one (29.3 / 30 for the last of 30), which keeps the
            // root in the dome's height real.
            var reach = MathF.Sqrt((i + 0.3f) / boughs) * luck.Between(0.82f, 1);
            var outward = Compass.Heading(i * GoldenAngle + luck.Within(25)) * reach;
            var dome = new Vector3(outward, MathF.Sqrt(1 - reach * reach));
            // Pulling the bough in by its own radius and a leaf keeps the crown near 0.96, inside
            // its cell. With a radius of 0.25 and leaves of 0.022, the outermost bough sits at
            // most 0.688 from the centre.
            var bough = new Vector3(outward * (0.96f - radius - leaf), dome.Z * 0.6f + luck.Within(0.09f));
            easel.Dab(centre + bough.XY, radius * 0.86f, shade);
            // The number of leaves follows the bough's area over the leaf's: a radius of 0.25 with
            // leaves of 0.022 gives 220.
            for (var n = 0; n < 1.7f * radius * radius / (leaf * leaf); n++)
            {
                var across = luck.Offset(1);
                var normal = new Vector3(across, MathF.Sqrt(MathF.Max(0, 1 - across.LengthSquared())));
                var light = 0.5f * Vector3.Dot(normal, Sun) + 0.42f * Vector3.Dot(dome, Sun) + 0.08f + luck.Within(0.16f);
                leaves.Add((bough + normal * radius * luck.Between(0.85f, 1.08f), light));
            }
        }

        // Leaves of all boughs are sorted together, so that high ones cover low ones across
        // neighbouring boughs. The shaded dabs are already down by now and show through the gaps.
        foreach (var (place, light) in leaves.OrderBy(each => each.Place.Z))
        {
            var from = centre + place.XY;
            easel.Stroke(from, from + luck.Offset(leaf * 1.3f), leaf * luck.Between(1, 1.8f),
                shade.Mix(sunlit, Noise.Ramp(-0.1f, 1.1f, light)));
        }
    }

    private void PaintSpruce()
    {
        const int Tiers = 8;
        for (var tier = 0; tier < Tiers; tier++)
        {
            // Tiers go from the widest to the narrowest, each painted over the last: reach falls
            // from 0.93 to about 0.12, and the branches from 20 to 8.
            var reach = 0.93f * (1 - (float)tier / Tiers);
            var branches = 7 + (int)(reach * 15);
            easel.Dab(centre, reach * 0.72f, shade, tier == 0 ? 1 : 0.4f);
            for (var i = 0; i < branches; i++)
            {
                var direction = Compass.Heading((i + luck.Between(0, 0.9f)) * 360 / branches);
                var light = 0.36f + 0.34f * Vector2.Dot(direction, Compass.Sunward) + 0.04f * tier + luck.Within(0.1f);
                PaintFrond(direction, reach * luck.Between(0.78f, 1), light);
            }
        }
    }

    private void PaintFrond(Vector2 direction, float length, float light)
    {
        var snowed = foliage == Foliage.Snowed && luck.Chance(0.85f);
        // Dividing by the length keeps the needles 0.028 apart on any frond: one of 0.93 gets 22
        // pairs, one of 0.1 only three.
        for (var share = 0.35f; share <= 1; share += 0.028f / length)
        {
            var stem = centre + direction * length * share;
            var spread = Compass.RightOf(direction) * (0.02f + 0.17f * length * (1.05f - share));
            foreach (var side in new[] { spread, -spread })
                easel.Stroke(stem, stem + side + direction * 0.04f, 0.022f,
                    shade.Mix(sunlit, (light + luck.Within(0.12f)) * (0.4f + share * 0.8f)));
            if (snowed && share is > 0.5f and < 0.9f && luck.Chance(0.6f))
                easel.Dab(stem + luck.Offset(0.04f), spread.Length() * luck.Between(0.6f, 1.25f), Hex(0x93A3BB)
                    .Mix(Snow, MathF.Min(1, light * 1.5f)));
        }
    }

    private void PaintReeds()
    {
        var dead = foliage == Foliage.Green ? 0 : 0.85f;
        for (var i = 0; i < 150; i++)
        {
            var root = luck.Offset(0.55f);
            var tip = root * 1.2f + luck.Offset(0.26f) + new Vector2(0.05f, 0.03f);
            // Later reeds are mixed further towards the sunlit colour, so the brighter ones lie on
            // top.
            var colour = shade.Mix(Hex(0x70654D), dead).Mix(sunlit.Mix(Hex(0xCDBD92), dead), i / 150f * luck.Between(0.5f, 1));
            easel.Stroke(centre + root, centre + tip, 0.035f, colour);
        }
    }

    private void PaintBareCrown(Species species)
    {
        var (limbs, thickness) = species == Species.Bush ? (9, 0.04f) : (7, 0.06f);
        var bark = Hex(species == Species.Birch ? 0x6B5750 : 0x51463C);
        for (var i = 0; i < limbs; i++)
            PaintLimb(Vector2.Zero, (i + luck.Within(0.3f)) * 360 / limbs, luck.Between(0.24f, 0.33f), thickness, bark);
    }

    private void PaintLimb(Vector2 from, float bearing, float length, float thickness, Vector3 bark)
    {
        var to = from + Compass.Heading(bearing) * length;
        // Ends the recursion. Thickness shrinks to 0.62 at each fork, so a tree's limb of 0.06 is
        // painted through at most five generations and a bush's of 0.04 through four. A limb that
        // would end beyond 0.95 is dropped whole, not clipped.
        if (thickness < 0.008f || to.Length() > 0.95f)
            return;

        // Twigs are painted before their parent, so the thicker stroke covers the joints. The
        // filter is lazy: each chance is drawn between the recursive calls, and collecting the
        // turns first would change the tree.
        foreach (var turn in new[] { -36, 0, 36 }.Where(_ => luck.Chance(0.85f)))
            PaintLimb(to, bearing + turn + luck.Within(18), length * luck.Between(0.62f, 0.85f),
                thickness * 0.62f, bark.Lit(0.09f));
        easel.Stroke(centre + from, centre + to, thickness, bark);
        var ledge = centre + Compass.Sunward * thickness * 0.3f;
        if (thickness > 0.02f)
            easel.Stroke(ledge + from, ledge + to, thickness * 0.42f, Snow, 0.8f);
    }
}
