/*
 * Draws one square marking for each side as layered sketches and stores it under the name that
 * Constants holds for that side.
 */
namespace Salient.Content.Pictures;

/// <summary>The two sides' markings, as the screens show them.</summary>
public sealed class Emblems : IContentSet
{
    private const int Pixels = 256;

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Emblems", output =>
        {
            output.Add(Pack.Ui, Cross().ToSprite(Constants.countryFlag0, Pixels));
            output.Add(Pack.Ui, Star().ToSprite(Constants.countryFlag1, Pixels));
        }),
    ];

    /// <summary>
    /// One arm is repeated by quarter turns. The dark arm is narrower, leaving light rims of 1.7.
    /// </summary>
    private static Sketch Cross() => new Sketch()
        .In(Palette.Text).Fill("M8 1.5h8v10.5h-8Z", around: 4)
        .In(Color.Hex(0x17181A)).Fill("M9.7 1.5h4.6v11h-4.6Z", around: 4);

    /// <summary>
    /// The centre is at 13 because the lower points reach down only 12 × cos 36° = 9.7.
    /// </summary>
    private static Sketch Star() => new Sketch()
        .In(Palette.Text).Fill(Sketch.Star(12, 13, 12))
        .In(Color.Hex(0xD8402F), Color.Hex(0x9E2219)).Fill(Sketch.Star(12, 13, 9.8));
}
