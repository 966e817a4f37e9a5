using SkiaSharp;

namespace Salient.Content.Pictures;

/// <summary>Puts many interface pictures on one texture, so that a screen made of them takes few draws.</summary>
internal static class SpriteAtlas
{
    /// <summary>
    /// The pixels of each picture's edge repeat this far around it, so that filtering, and the mipmaps down to a sixteenth that
    /// a small icon or a squeezed slice reads, find the same colours there as at the edge of a picture of its own.
    /// </summary>
    private const int Margin = 16;

    private const int Width = 2048;

    /// <summary>The same sprites on one texture of that name, and the texture, which must be published with them.</summary>
    public static (Texture Atlas, Sprite[] Sprites) Pack(string name, IEnumerable<Sprite> sprites)
    {
        // The tallest go first, so that the skyline stays even.
        var pictures = sprites.Select(sprite => (Sprite: sprite, Pixels: Unpack(sprite.Texture!)))
            .OrderByDescending(picture => picture.Sprite.Texture!.Height).ThenBy(picture => picture.Sprite.Name, StringComparer.Ordinal)
            .ToList();
        var places = Shelve(pictures.Select(picture => (picture.Sprite.Texture!.Width, picture.Sprite.Texture.Height)), out var height);

        var atlas = new byte[Width * height * 4];
        for (var i = 0; i < pictures.Count; i++)
            Copy(pictures[i].Pixels, pictures[i].Sprite.Texture!, atlas, places[i]);

        using var bitmap = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(atlas, 0, bitmap.GetPixels(), atlas.Length);
        var texture = bitmap.ToPng(name);
        var size = new Vector2(Width, height);
        var packed = pictures.Select((picture, i) =>
        {
            var (sprite, place) = (picture.Sprite, places[i]);
            var region = Rect.Between(new Vector2(place.X, place.Y) / size,
                new Vector2(place.X + sprite.Texture!.Width, place.Y + sprite.Texture.Height) / size);
            return new Sprite
            {
                Name = sprite.Name, Texture = texture, Region = region, Density = sprite.Density, Border = sprite.Border,
                Bleed = sprite.Bleed, Middle = sprite.Middle,
            };
        });
        return (texture, [.. packed]);
    }

    /// <summary>
    /// Where each picture goes, with its margin: the top left corner of its own pixels. Each starts on a whole texel of the
    /// smaller mipmaps, which then sum up the same pixels as a picture's own mipmaps would. The pictures, the tallest first,
    /// settle one by one where they stand lowest on the skyline of those placed before, leftmost among equals.
    /// </summary>
    private static List<(int X, int Y)> Shelve(IEnumerable<(int Width, int Height)> pictures, out int height)
    {
        var skyline = new int[Width / Margin];
        var places = new List<(int X, int Y)>();
        foreach (var (wide, tall) in pictures)
        {
            var (columns, rows) = (Aligned(2 * Margin + wide) / Margin, Aligned(2 * Margin + tall) / Margin);
            if (columns > skyline.Length)
                throw new InvalidOperationException($"A picture {wide} pixels wide does not fit on an atlas.");

            var (best, bestFloor) = (0, int.MaxValue);
            for (var column = 0; column + columns <= skyline.Length; column++)
            {
                var floor = skyline.AsSpan(column, columns).ToArray().Max();
                if (floor < bestFloor)
                    (best, bestFloor) = (column, floor);
            }

            skyline.AsSpan(best, columns).Fill(bestFloor + rows);
            places.Add((best * Margin + Margin, bestFloor * Margin + Margin));
        }

        height = skyline.Max() * Margin;
        return places;
    }

    private static int Aligned(int pixels) => (pixels + Margin - 1) / Margin * Margin;

    private static byte[] Unpack(Texture texture)
    {
        var shape = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(texture.Encoded, shape);
        return bitmap.Bytes;
    }

    /// <summary>Copies a picture's pixels into place, and its edge pixels out into the margin around it.</summary>
    private static void Copy(byte[] pixels, Texture picture, byte[] atlas, (int X, int Y) place)
    {
        for (var row = -Margin; row < picture.Height + Margin; row++)
            for (var column = -Margin; column < picture.Width + Margin; column++)
            {
                var from = (Math.Clamp(row, 0, picture.Height - 1) * picture.Width + Math.Clamp(column, 0, picture.Width - 1)) * 4;
                var to = ((place.Y + row) * Width + place.X + column) * 4;
                pixels.AsSpan(from, 4).CopyTo(atlas.AsSpan(to, 4));
            }
    }
}
