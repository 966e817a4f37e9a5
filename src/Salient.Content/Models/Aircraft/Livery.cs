namespace Salient.Content.Models.Aircraft;

/// <summary>A paint scheme. German ones are splintered and carry crosses; Soviet ones are wavy and carry stars.</summary>
/// <param name="Light">The upper surfaces' ground colour, 0xRRGGBB like the rest.</param>
/// <param name="Dark">The pattern laid over it.</param>
internal sealed record Livery(bool IsGerman, uint Light, uint Dark, uint Underside)
{
    public const uint TheatreYellow = 0xE6BC2C;
    public const uint Red = 0xC5281D;
    public const uint White = 0xEEEDE6;

    public static readonly Livery GermanGreys = new(true, 0x8E949E, 0x565E62, 0xB4C3CC) { IsMottled = true };
    public static readonly Livery GermanGreens = new(true, 0x63765F, 0x39483F, 0x9DB9C4);
    public static readonly Livery GermanSand = new(true, 0xB5A273, 0x56644E, 0x9DB9C4);
    public static readonly Livery GermanLate = new(true, 0x7F9470, 0x655850, 0xB4C3CC) { IsMottled = true };
    public static readonly Livery SovietGreenBlack = new(false, 0x697F42, 0x30362A, 0x8DB8D2);
    public static readonly Livery SovietGreys = new(false, 0x93A2AB, 0x59636B, 0x8DB8D2);
    public static readonly Livery SovietGreenBrown = new(false, 0xA08D5C, 0x5B7238, 0x8DB8D2);

    /// <summary>The fuselage's sides are pale, with soft spots of the upper colours.</summary>
    public bool IsMottled { get; init; }

    public uint Spinner { get; init; } = 0x2A2F2A;

    /// <summary>A squadron's colour on the front of the cowling.</summary>
    public uint? Nose { get; init; }

    /// <summary>A squadron's colour on the wing tips and the top of the fin.</summary>
    public uint? Tips { get; init; }
}
