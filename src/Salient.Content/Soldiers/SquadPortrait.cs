using SkiaSharp;

namespace Salient.Content.Soldiers;

/// <summary>A few men seen from in front. On a card, their battle pictures from above would be mostly helmets.</summary>
public static class SquadPortrait
{
    /// <summary>The side of the square that the picture shows, in true metres.</summary>
    public const float Span = 3.4f;

    private const int Pixels = 900;
    private const float Downward = 12;
    private const float WaistHeight = 0.9f;

    /// <summary>To the viewer's right and away from him, with the way each man faces. The first stands in front.</summary>
    private static readonly (Vector3 Place, float Yaw)[] Ranks =
    [
        (new(0.05f, 0, -0.55f), 122), (new(-0.62f, 0, 0.25f), 140), (new(0.62f, 0, 0.6f), 132),
    ];

    public static int MostMen => Ranks.Length;

    public static Texture Draw(IEnumerable<(string SpriteSet, bool Kneels)> men)
    {
        var group = new Sculpture();
        foreach (var ((spriteSet, kneels), (place, yaw)) in men.Zip(Ranks))
        {
            var seen = Pose.Frame(place - WaistHeight * Vector3.UnitY, new Vector3(0, yaw, 0))
                * Pose.Frame(Vector3.Zero, new Vector3(-Downward, 0, 0)) * FigureCamera.FromTheFront;
            group.In(seen).Copy(new SpriteSet(spriteSet).AtTheReady(kneels));
        }

        using var bitmap = new SKBitmap(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        new FigureCamera(Pixels, Pixels, Span).Draw(group, bitmap.GetPixelSpan(), bitmap.RowBytes);
        return bitmap.ToPng("portrait");
    }
}
