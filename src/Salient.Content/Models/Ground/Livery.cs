/*
 * Names the summer, winter and uniform materials of each paint scheme. The two factory methods
 * give all schemes of an army the same prefix, winter coat and uniform, so only the summer name
 * varies: German("grey") yields "ger_grey" beside "ger_winter".
 */
namespace Salient.Content.Models;

/// <summary>The materials that a unit and its crew wear. Add-ons address them by what comes before the "_".</summary>
internal sealed record Livery(string Summer, string Winter, string Uniform)
{
    public const string SnowSuit = "crew_winter";

    public static readonly Livery ThreeTone = German("tricolour");
    public static readonly Livery GreenStripes = German("stripes");
    public static readonly Livery DarkYellow = German("yellow");
    public static readonly Livery PanzerGrey = German("grey");
    public static readonly Livery Ambush = German("ambush");
    public static readonly Livery SovietGreen = Soviet("green");
    public static readonly Livery SovietPatches = Soviet("patches");
    public static readonly Livery OliveDrab = Soviet("olive");

    /// <summary>
    /// Compares the uniform, not the scheme, so it holds for each livery made by German and fails
    /// for OliveDrab, which Soviet makes.
    /// </summary>
    public bool IsGerman => Uniform == ThreeTone.Uniform;

    private static Livery German(string scheme) => new($"ger_{scheme}", "ger_winter", "crew_ger");

    private static Livery Soviet(string scheme) => new($"sov_{scheme}", "sov_winter", "crew_sov");
}
