/*
 * Paints the worked ground of a landscape: fields, yards, gardens and the floors of houses. Each
 * method covers a slightly enlarged extent with a wash that blends into the colour already there,
 * using noise to make the borders ragged. Rows draws the furrows for fields and gardens alike, and
 * BareEarth supplies trodden soil here and on the roads. Small objects are dabbed on after the
 * wash, which would otherwise paint over them. Random values come from the painter's shared luck,
 * so the order of draws affects the result.
 */
using static Salient.Content.Maps.Noise;
using static Salient.Content.Pigment;

namespace Salient.Content.Maps;

internal sealed partial class GroundPainter
{
    private const float Balk = 0.9f, Headland = 2.6f;

    private void PaintField(Field field)
    {
        var crop = season.CropOf(field);
        var across = Compass.RightOf(field.Furrows);
        // Drawn once per field, outside the wash, so that the whole field shifts in tone together.
        var tone = luck.Within(season.IsWinter ? 0.015f : 0.05f);
        easel.Cover(field.Outline.Extent, (place, under) =>
        {
            var inside = DepthIn(field, place);
            if (inside < -1.2f)
                return under;

            // The plough turns at the ends, so the outermost furrows run around the field.
            var along = Vector2.Dot(place, field.Furrows);
            // Rank is the coordinate that counts rows. Near the border it is the depth into the
            // field, so rows follow the outline; further in it runs across the furrows, with a
            // slight wobble.
            var rank = inside < Headland ? inside : Vector2.Dot(place, across) + 0.5f * Smooth(place / 19);
            var colour = Rows(crop, place, along, rank, across).Lit(tone);
            colour = colour.Mix(under, 0.55f * Ramp(0.45f, 1.1f, Clouds(place / 13) + 0.3f * Clouds(place / 1.5f)));

            var edge = inside + 0.35f * Clouds(place / 1.6f);
            // Compares the depth half a metre towards the sun with the depth here, giving a tall
            // crop a lit side and a shaded one. At Height 0.9 and a full band, a gain of 0.5 m
            // gives 0.45 and darkens by about 0.25, while a loss is capped at -0.15 and brightens
            // by about 0.08.
            var standing = crop.Height * Band(0, 0.8f, edge) * (DepthIn(field, place + Compass.Sunward * 0.5f) - inside);
            return under.Mix(colour, Ramp(-0.2f, 0.25f, edge)).Lit(-0.55f * MathF.Max(standing, -0.15f));
        });
    }

    /// <summary>
    /// Positive where the crop stands. It reaches 0 at 0.9 m inside the outline, or 2.4 m from
    /// whatever ToAnything measures, whichever is more restrictive.
    /// </summary>
    private float DepthIn(Field field, Vector2 place) =>
        MathF.Min(-field.Outline.Distance(place) - Balk, land.ToAnything[place] - 2.4f);

    private Vector3 Rows(Crop crop, Vector2 place, float along, float rank, Vector2 across)
    {
        // One full wave per Spacing: with 0.7 m rows, a rank of 1.4 is two waves and lies on a
        // crest, where the row colour is strongest. Roughness then scales the noise that blurs the
        // stripes.
        var (slope, crest) = MathF.SinCos(rank / crop.Spacing * MathF.Tau);
        var ridge = Ramp(-1.1f, 0.7f, crest + crop.Roughness * (0.9f * Smooth(place / 0.3f) + 0.7f * Clouds(place / 6)));
        var swathes = 0.035f * Smooth(along / 40, rank / 2.4f) + 0.03f * Smooth(along / 9, rank / 0.7f)
            + 0.055f * Clouds(place / 24);
        var windblown = crop.Height * 0.05f * Lumps(place / 6);
        var sunlit = -0.06f * crop.Roughness * slope * Vector2.Dot(across, Compass.Sunward);
        var texture = swathes + windblown + sunlit + 0.05f * Grain(place);
        return crop.Between.Mix(crop.Row, ridge).Lit(season.IsWinter ? texture * 0.35f : texture);
    }

    private Vector3 BareEarth(Vector2 place, float dusty) =>
        season.Earth.Mix(season.Dust, Math.Clamp(dusty + 0.28f * Clouds(place / 4.5f), 0, 1))
            .Lit(0.04f * Lumps(place / 1.1f) + 0.035f * Grain(place));

    private void PaintYard(Plot yard) => easel.Cover(yard.Extent.Grown(4), (place, under) =>
    {
        var trodden = Ramp(1.2f, -2, yard.Distance(place) + 1.7f * Clouds(place / 4) + 0.5f * Clouds(place / 0.9f));
        return under.Mix(BareEarth(place, season.IsWinter ? 0.95f : 0.62f), (season.IsWinter ? 0.55f : 0.8f) * trodden);
    });

    private void PaintGarden(Plot garden)
    {
        // Gardens outside winter use autumn's first crop whatever the season, so they look freshly
        // dug even in summer.
        var soil = season.IsWinter ? season.Crops[0] : Season.Autumn.Crops[0];
        easel.Cover(garden.Extent.Grown(1), (place, under) =>
        {
            var local = garden.Local(place);
            var dug = Ramp(0.2f, -0.3f, garden.Distance(place) + 0.3f * Clouds(place / 1.4f));
            return under.Mix(Rows(soil, place, local.Y, local.X, garden.Right), dug);
        });
        if (season.IsWinter)
            return;

        Vector3[] vegetables = [Hex(0x6E9147), Hex(0x86A873), Hex(0x4F7238), Hex(0x9BA445)];
        var leaf = luck.Pick(vegetables);
        // Steps by the painted row spacing: a garden 10 m wide gets ten rows at 0.95 m. A row
        // usually keeps the previous row's leaf colour, and about one in five stops near the
        // middle.
        for (var x = -garden.Width / 2 + 0.8f; x < garden.Width / 2 - 0.4f; x += soil.Spacing)
        {
            leaf = luck.Chance(0.35f) ? luck.Pick(vegetables) : leaf;
            var end = luck.Chance(0.8f) ? garden.Depth / 2 - 0.4f : luck.Within(2);
            for (var z = -garden.Depth / 2 + 0.7f; z < end; z += 0.62f)
                PaintPebble(garden.At(x, z) + luck.Offset(0.08f), luck.Between(0.18f, 0.34f), leaf.Lit(luck.Within(0.1f)));
        }
    }

    /// <summary>Anything small and round, with its highlight and shadow.</summary>
    private void PaintPebble(Vector2 place, float radius, Vector3 colour)
    {
        // Shadow, body and highlight must be dabbed in this order, because each partly covers the
        // one before.
        easel.Dab(place + Compass.Shadow * radius, radius, Vector3.Zero, 0.28f);
        easel.Dab(place, radius, colour);
        easel.Dab(place + Compass.Sunward * radius * 0.3f, radius * 0.55f, colour.Lit(0.2f));
    }

    /// <summary>What shows when a roof turns see-through, or is gone.</summary>
    private void PaintFloor(House house)
    {
        var plot = house.Plot;
        if (!house.CanBeEntered)
            return;

        var isRuin = house.Style == Architecture.Ruin;
        easel.Cover(plot.Extent.Grown(5), (place, under) =>
        {
            var (local, outside) = (plot.Local(place), plot.Distance(place));
            // Boards are 0.45 m wide: at 1 m the board number is 2 and the point lies 0.1 m past
            // its seam. The number also feeds the noise, giving each board its own tone.
            var board = MathF.Floor(local.X / 0.45f);
            var floor = Hex(0xA58A62).Lit(0.12f * Smooth(board, local.Y / 3) - 0.2f * Band(0, 0.09f, local.X - board * 0.45f));
            var colour = outside < 0 ? floor : under;
            if (!isRuin)
                return colour;

            var ashes = Ramp(3.5f, -1.5f, outside + 2.5f * Clouds(place / 3));
            var rubble = Hex(0x4A443F)
                .Mix(season.IsWinter ? season.Grass : Hex(0x998B7B), Ramp(-0.4f, 0.5f, Clouds(place / 2.2f)));
            return colour.Mix(rubble.Lit(0.2f * Lumps(place / 0.9f)), 0.88f * ashes);
        });

        // The condition includes isRuin, so intact houses get no debris. The offset scatters some
        // of it outside the walls.
        for (var i = 0; isRuin && i < 260; i++)
        {
            var place = plot.At(luck.Within(plot.Width / 2), luck.Within(plot.Depth / 2)) + luck.Offset(3);
            PaintPebble(place, luck.Between(0.08f, 0.24f), luck.Pick(Hex(0x955B45), Hex(0x7C4C3B), Hex(0x9C968B)));
        }
    }
}
