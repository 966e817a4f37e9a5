/*
 * Composes explosions from the parts in EffectKit. Templates makes one for each name in the
 * arrays, mostly through OnGround, which scales all its parts from one size. EffectSet links the
 * same arrays to the game's size classes, and Wrecks uses Blaze for burning vehicles and aircraft.
 */
using static Salient.Content.Effects.EffectKit;

namespace Salient.Content.Effects;

/// <summary>Bursts of shells and bombs. They take the projectile's tilt, so they look alike from every side.</summary>
internal static class Explosions
{
    /// <summary>
    /// A name added here also needs an entry in Templates, or EffectSet would link to nothing.
    /// </summary>
    public static readonly string[] Small = ["expTiny", "expSmall"], Medium = ["expMedium", "expLarge"],
        Artillery = ["expMortar", "expHowitzer"], Bombs = ["expBomb", "expHeavyBomb"], AntiAir = ["expFlak"];

    public static IEnumerable<Node> Templates() =>
    [
        Group(Small[0], 1.3f, Flash(2.6f), Cloud(Dust, 2.2f, 2, life: 1.2f, alpha: 0.65f)),
        OnGround(Small[1], size: 4, lingers: 2.4f),
        OnGround(Medium[0], size: 5.4f, lingers: 3),
        OnGround(Medium[1], size: 7, lingers: 3.4f),
        OnGround(Artillery[0], size: 6.4f, lingers: 3.4f),
        OnGround(Artillery[1], size: 9.5f, lingers: 4).With(Shockwave(20)),
        OnGround(Bombs[0], size: 13, lingers: 5).With(Shockwave(30)),
        OnGround(Bombs[1], size: 18, lingers: 6).With(Shockwave(44), Fireball(11, 5).After(0.2f)),
        Group(AntiAir[0], 2.3f, Flash(4.5f), Sparks(3, 5), Cloud(Soot, 4, 3, life: 2.2f, alpha: 0.85f)),
    ];

    /// <summary>Fuel and ammunition going up: more fire and blacker smoke than a shell makes.</summary>
    public static Node Blaze(string name, float size) => Group(name, 3,
        Cloud(Soot, size, 6, life: 2.8f, alpha: 0.85f), Fireball(size, 8), Sparks(size * 1.1f, 14), Flash(size * 1.7f));

    /// <summary>
    /// The scorch lasts as long as the group, half as long again as the dust. Counts grow in whole
    /// steps: size 7 gives 4 + 3 = 7 clods and 3 + 1 = 4 flames.
    /// </summary>
    private static Node OnGround(string name, float size, float lingers) => Group(name, lingers * 1.5f,
        Scorch(size * 0.9f, lingers * 1.5f),
        Cloud(Dust, size * 1.25f, 4, lingers, alpha: 0.6f),
        Cloud(Color.Hex(0x4F473E), size * 0.8f, 3, lingers * 0.8f).Raised(0.3f),
        Clods(size * 0.85f, 4 + (int)(size / 2)).AtHighQuality(),
        Fireball(size * 0.75f, 3 + (int)(size / 4)),
        Flash(size * 1.4f));
}
