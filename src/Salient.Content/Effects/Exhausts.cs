using static Salient.Content.Effects.EffectKit;

namespace Salient.Content.Effects;

/// <summary>What units leave behind them: fumes, dust, wakes, and a flamethrower's jet.</summary>
internal static class Exhausts
{
    private static readonly Color Fumes = Color.Hex(0x6E7278);

    /// <summary>Lighter than any summer ground, and darker than snow.</summary>
    private static readonly Color PaleDust = Color.Hex(0xF0DEB4), Slush = Color.Hex(0xCDD2DA);

    public static IEnumerable<Node> Templates() =>
    [
        new Node("runStartParticle").With(Cloud(Fumes.Shaded(0.6f), 2.4f, 4, life: 1.8f, alpha: 0.6f)),
        new Node("runParticle").With(Stream("fumes", SmokeLook, Fumes, alpha: 0.3f, size: 0.9f, life: 1.2f, count: 6)),
        new Node("jetExhaust")
            .With(Stream("fumes", SmokeLook, Ash, alpha: 0.25f, size: 1, life: 0.5f, count: 20, playsAtOnce: true)),
        KickedUp("SandSwirlsEffect", PaleDust),
        KickedUp("SandSwirlsEffectWin", Slush),
        Stream("_usedGeyser01", LowCloudLook, Mist, alpha: 0.55f, size: 2, life: 2.2f, count: 20),
        Emitter("infFlamesParticle", FlameLook, new()
        {
            Duration = 0.55f, Rate = 55, MaxParticles = 48, Shape = EmitterShape.Cone, ConeAngle = 3.5f, Speed = (30, 36),
            Drag = 1.1f, Life = (0.6f, 0.85f), Size = (2.2f, 3), SizeOverLife = [0.35f, 0.7f, 1.2f, 1.7f],
            Spin = (-120, 120), ColorOverLife = Burning,
        }),
    ];

    // The game turns the rate of both emitters far up; the cap on particles is what keeps a column of tanks cheap.
    // A puff is then born whenever one dies, so their lives differ widely, or they would come in clumps.
    private static Node KickedUp(string name, Color color) =>
        Stream(name, LowCloudLook, color, alpha: 0.7f, size: 3.2f, life: 4, count: 12)
            .With(Stream("grit", LowCloudLook, color.Shaded(0.75f), alpha: 0.5f, size: 1.3f, life: 1, count: 4));

    private static Node Stream(
        string name, Material look, Color color, float alpha, float size, float life, int count, bool playsAtOnce = false) =>
        Emitter(name, look, new()
        {
            Loops = true, Rate = count / life, MaxParticles = count, Shape = EmitterShape.Disc, Radius = size * 0.4f,
            Speed = (0.1f, 0.5f), Life = (life * 0.2f, life), Size = (size * 0.8f, size * 1.2f),
            SizeOverLife = [0.6f, 1.4f, 2], Wind = Breeze * 0.4f, ColorOverLife = Thinning(color, alpha),
        }, playsAtOnce);
}
