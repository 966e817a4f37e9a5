/*
 * Defines the palettes for the times of year, together with the crops that may stand in the
 * fields. The painters and Wilderness both read a Season, and both go through CropOf, so the rows
 * painted on a field and the heaps set out on it come from the same entry. In a Crop, Spacing is
 * the distance in metres from one row to the next, Roughness scales the noise that breaks the rows
 * up, Height above 0 shades the field's edges, and Gathered names the prop that Wilderness sets
 * out. Some seasons are derived from others, which ties the static fields to their order.
 */
using static Salient.Content.Pigment;

namespace Salient.Content.Maps;

/// <summary>What stands in a field: the colour of its rows and of the ground between them, and how it is worked.</summary>
internal sealed record Crop(Vector3 Row, Vector3 Between, float Spacing, float Roughness, float Height = 0,
    Clutter? Gathered = null);

/// <summary>
/// MapSet adds one plant-painting step for each value here, so a new value also needs pictures from
/// PlantPictures. Snowed doubles as the test for winter.
/// </summary>
internal enum Foliage { Green, Turning, Snowed }

/// <summary>The colours of a time of year.</summary>
internal sealed record Season
{
    public static readonly Season Summer = new()
    {
        Foliage = Foliage.Green,
        Lush = Hex(0x53683B),
        Grass = Hex(0x768349),
        Dry = Hex(0xA39C62),
        Earth = Hex(0x7A6347),
        Dust = Hex(0xB6A481),
        Shallows = Hex(0x6F8573),
        Deeps = Hex(0x34535C),
        Flowers = [Hex(0xE9E6D0), Hex(0xE0C64E), Hex(0xB9483A), Hex(0x8F93C8)],
        Crops =
        [
            new(Hex(0xC9B372), Hex(0xAE9659), Spacing: 0.7f, Roughness: 0.5f, Height: 0.9f),
            new(Hex(0x708748), Hex(0x62603A), Spacing: 1.2f, Roughness: 1, Height: 0.3f),
            new(Hex(0xC4B078), Hex(0xA6935F), Spacing: 1.6f, Roughness: 0.35f, Gathered: Clutter.Stook),
            new(Hex(0x826C52), Hex(0x62503D), Spacing: 0.95f, Roughness: 0.8f),
            new(Hex(0xB3AD6E), Hex(0x97965B), Spacing: 0.7f, Roughness: 0.5f, Height: 0.8f),
            new(Hex(0x909C5E), Hex(0x7E8C52), Spacing: 2.6f, Roughness: 0.3f, Gathered: Clutter.Haystack),
            new(Hex(0xC0A465), Hex(0xA0864F), Spacing: 0.7f, Roughness: 0.5f, Height: 0.9f),
        ],
    };

    /// <summary>
    /// Static fields are initialised from top to bottom, so Summer must stay above this one;
    /// otherwise it would still be null when the copy is made. The copy is shallow: Flowers and
    /// Crops are the same arrays as Summer's.
    /// </summary>
    public static readonly Season HighSummer = Summer with
    {
        Lush = Hex(0x67763B),
        Grass = Hex(0x8E8F55),
        Dry = Hex(0xB5A670),
        Dust = Hex(0xC4B08A),
    };

    /// <summary>
    /// Its first crop also serves as garden soil in the other snowless seasons, so reordering Crops
    /// here changes gardens in summer and spring too.
    /// </summary>
    public static readonly Season Autumn = new()
    {
        Foliage = Foliage.Turning,
        Lush = Hex(0x566237),
        Grass = Hex(0x7B7B44),
        Dry = Hex(0xA38F55),
        Earth = Hex(0x665441),
        Dust = Hex(0xA39272),
        Shallows = Hex(0x6B7C6E),
        Deeps = Hex(0x324B56),
        Flowers = [Hex(0xC08A3A), Hex(0xA85B2E), Hex(0xCDB25A)],
        Wetness = 1,
        Crops =
        [
            new(Hex(0x7A6046), Hex(0x54412F), Spacing: 0.95f, Roughness: 0.9f),
            new(Hex(0xB8A26C), Hex(0x93804F), Spacing: 1.5f, Roughness: 0.4f, Gathered: Clutter.Haystack),
            new(Hex(0x6C7E42), Hex(0x5E543A), Spacing: 1.1f, Roughness: 1, Height: 0.2f),
            new(Hex(0x8C7354), Hex(0x6A553E), Spacing: 1.2f, Roughness: 0.7f),
            new(Hex(0xAE9558), Hex(0x8A7447), Spacing: 0.8f, Roughness: 0.5f, Gathered: Clutter.Stook),
        ],
    };

    /// <summary>
    /// Earth, Dust, Shallows, Deeps and a Wetness of 1 carry over from Autumn, so spring ruts hold
    /// puddles too. None of its crops has a Height or a Gathered, so fields get no edge shading and
    /// no heaps.
    /// </summary>
    public static readonly Season Spring = Autumn with
    {
        Foliage = Foliage.Green,
        Lush = Hex(0x566D42),
        Grass = Hex(0x77834F),
        Dry = Hex(0x9E9869),
        Flowers = [Hex(0xECEADB), Hex(0xE2CF58)],
        Crops =
        [
            new(Hex(0x7A6349), Hex(0x584533), Spacing: 0.95f, Roughness: 0.9f),
            new(Hex(0x7E9455), Hex(0x6B7443), Spacing: 0.8f, Roughness: 0.6f),
            new(Hex(0xA2946A), Hex(0x837650), Spacing: 1.5f, Roughness: 0.4f),
            new(Hex(0x8C7657), Hex(0x6C5841), Spacing: 1.2f, Roughness: 0.7f),
            new(Hex(0x6E864E), Hex(0x66593D), Spacing: 1.1f, Roughness: 1),
        ],
    };

    /// <summary>
    /// Wetness is left at 0, which keeps puddles out of the ruts. The first crop is the one used
    /// for gardens under snow.
    /// </summary>
    public static readonly Season Winter = new()
    {
        Foliage = Foliage.Snowed,
        Lush = Hex(0xC2CCD8),
        Grass = Hex(0xD6DCE2),
        Dry = Hex(0xE4E4E1),
        Earth = Hex(0x665D56),
        Dust = Hex(0xBBB9B8),
        Shallows = Hex(0xAFC3CE),
        Deeps = Hex(0x2C4352),
        Flowers = [Hex(0x94825E), Hex(0x7A6B52)],
        Crops =
        [
            new(Hex(0xDDE1E5), Hex(0x9B9791), Spacing: 1.1f, Roughness: 1),
            new(Hex(0xDFE3E7), Hex(0xC6CED9), Spacing: 1.6f, Roughness: 0.3f, Gathered: Clutter.Haystack),
            new(Hex(0xDEDFDD), Hex(0xB9AE94), Spacing: 0.8f, Roughness: 0.9f),
            new(Hex(0xD6DCE4), Hex(0xBCC5D2), Spacing: 1, Roughness: 0.4f),
        ],
    };

    public required Foliage Foliage { get; init; }
    public required Vector3 Lush { get; init; }
    public required Vector3 Grass { get; init; }
    public required Vector3 Dry { get; init; }
    public required Vector3 Earth { get; init; }
    public required Vector3 Dust { get; init; }
    public required Vector3 Shallows { get; init; }
    public required Vector3 Deeps { get; init; }
    public required Vector3[] Flowers { get; init; }
    /// <summary>
    /// Must hold at least one entry, because CropOf divides by the length and PaintGarden reads the
    /// first.
    /// </summary>
    public required Crop[] Crops { get; init; }

    /// <summary>1 when puddles stand in ruts and craters.</summary>
    public float Wetness { get; init; }

    public bool IsWinter => Foliage == Foliage.Snowed;

    /// <summary>
    /// The remainder lets a field's number exceed the list: number 9 gives entry 2 of Summer's
    /// seven crops but entry 4 of Autumn's five. The number must not be negative, since the
    /// remainder would be negative as well.
    /// </summary>
    public Crop CropOf(Field field) => Crops[field.Crop % Crops.Length];
}
