/*
 * Builds particle effects as trees of nodes. Emitter makes a node with one emitter on it, and
 * methods such as Flash and Cloud fill in its style from a size, so that one number scales a whole
 * burst. Group gathers such nodes under an emitter with no look, and With, After, Raised and
 * AtHighQuality change the node they are given and hand it back, so that calls chain. The
 * materials are static and shared between effects, and EffectSet packs them through Looks.
 */
namespace Salient.Content.Effects;

/// <summary>The ingredients of effects: each method makes one emitter node, sized in metres.</summary>
internal static class EffectKit
{
    public static readonly Color Soot = Color.Hex(0x2B2826), Ash = Color.Hex(0x8E8A84), Dust = Color.Hex(0xB8A583),
        Earth = Color.Hex(0x4A3A28), Mist = Color.Hex(0xF0F3F5);

    /// <summary>Smoke leans the same way all over the field.</summary>
    public static readonly Vector3 Breeze = new(1.5f, 0, 0.9f);

    /// <summary>
    /// One instance of each serves many emitters, so a changed setting shows in every effect that
    /// uses that look. Smoke and low cloud share the Puff picture and differ only in shader.
    /// </summary>
    public static readonly Material SmokeLook = Look(EffectPictures.Puff, Shaders.Sprite),
        FlameLook = Look(EffectPictures.Flame, Shaders.Sprite).Set("_Glow", 0.35f),
        FlashLook = Look(EffectPictures.Flash, Shaders.AdditiveSprite),
        StreakLook = Look(EffectPictures.Streak, Shaders.Sprite).Set("_Glow", 0.4f),
        ClodLook = Look(EffectPictures.Clod, Shaders.Sprite),
        RingLook = Look(EffectPictures.Ring, Shaders.Sprite),
        ScorchLook = Look(EffectPictures.Scorch, Shaders.Decal),
        LowCloudLook = Look(EffectPictures.Puff, Shaders.Decal);

    /// <summary>
    /// Keys run from birth to death. Opacity goes 1, 1, 0.9, 0.55, 0, so a flame fades away as it
    /// darkens instead of vanishing at once.
    /// </summary>
    public static readonly Color[] Burning =
        [Color.Hex(0xFFF6C8), Color.Hex(0xFFC85A), Color.Hex(0xF08A30, 0.9f), Color.Hex(0x8A3A1C, 0.55f), Color.Hex(0x30241E, 0)];

    /// <summary>
    /// EffectSet packs just what is listed here, so a new look must be added to this list as well
    /// as to the fields.
    /// </summary>
    public static IEnumerable<Material> Looks =>
        [SmokeLook, FlameLook, FlashLook, StreakLook, ClodLook, RingLook, ScorchLook, LowCloudLook];

    /// <summary>An emitter that shows nothing itself: it plays its parts, and says how long they need.</summary>
    public static Node Group(string name, float duration, params Node[] parts) =>
        Emitter(name, null, new ParticleStyle { Duration = duration }).With(parts);

    /// <summary>
    /// Unless playsAtOnce is set, the emitter does not start when its node is enabled, and
    /// something else has to play it. Trails and jets that must run unasked pass true.
    /// </summary>
    public static Node Emitter(string name, Material? look, ParticleStyle style, bool playsAtOnce = false)
    {
        var node = new Node(name);
        node.Add(new ParticleEmitter { Style = style, SharedMaterial = look, PlaysOnEnable = playsAtOnce });
        return node;
    }

    /// <summary>
    /// Returns the parent, not the parts, so whatever is chained after it applies to the whole
    /// tree.
    /// </summary>
    public static Node With(this Node parent, params Node[] parts)
    {
        foreach (var part in parts)
            parent.AddChild(part);
        return parent;
    }

    /// <summary>
    /// Adds to the delays already set, so nested calls sum up. It reaches only emitters attached by
    /// now: parts added later keep their own delay.
    /// </summary>
    public static Node After(this Node effect, float seconds)
    {
        foreach (var emitter in effect.GetAllBelow<ParticleEmitter>())
            emitter.Style.Delay += seconds;
        return effect;
    }

    /// <summary>Lifts a part, which draws it over the lower ones.</summary>
    public static Node Raised(this Node part, float height)
    {
        // Adds to the height, and parents add theirs: a flash made at 1.5 inside a blaze raised by
        // 2 stands 3.5 above the wreck.
        part.LocalPosition += height * Vector3.Up;
        return part;
    }

    /// <summary>Marks a part that the effect can do without on a slow machine.</summary>
    public static Node AtHighQuality(this Node part) =>
        part.Add(new SettingsLimiter { requiredSettingsLvl = SettingsManager.highQuality }).Node;

    /// <summary>Comes quickly, then thins out slowly.</summary>
    public static Color[] Thinning(Color color, float alpha) =>
        [.. ((float[])[0.25f, 1, 0.85f, 0.6f, 0.35f, 0.15f, 0]).Select(share => color with { A = share * alpha })];

    /// <summary>
    /// Larger flashes last slightly longer: size 5 gives 0.14 + 0.03 = 0.17 seconds.
    /// </summary>
    public static Node Flash(float size) => Emitter("flash", FlashLook, new()
    {
        Bursts = [new(1)], MaxParticles = 1, Life = 0.14f + size * 0.006f, Size = size, SizeOverLife = [0.7f, 1, 0.8f],
        ColorOverLife = [Color.Hex(0xFFF8E0), Color.Hex(0xFFD890, 0.8f), Color.Hex(0xFF9040, 0)],
    }).Raised(1.5f);

    /// <summary>
    /// The cap equals the burst, here and in the other bursts, so raise both together. Size 10
    /// gives speeds of 8 to 22 and lives of 0.5 to 0.9.
    /// </summary>
    public static Node Fireball(float size, int count) => Emitter("fireball", FlameLook, new()
    {
        Bursts = [new(count)], MaxParticles = count, Radius = size * 0.12f, Speed = (size * 0.8f, size * 2.2f), Drag = 7,
        Life = (0.3f + size * 0.02f, 0.5f + size * 0.04f), Size = (size * 0.45f, size * 0.7f),
        SizeOverLife = [0.45f, 1, 1.1f, 1.15f], Spin = (-70, 70), ColorOverLife = Burning,
    }).Raised(1);

    /// <summary>
    /// The given life is the longest one. With 2, puffs die between 1.1 and 2 seconds, so the cloud
    /// thins out raggedly rather than all at once.
    /// </summary>
    public static Node Cloud(
        Color color, float size, int count, float life, float alpha = 0.75f) => Emitter("cloud", SmokeLook, new()
        {
            Bursts = [new(count)], MaxParticles = count, Radius = size * 0.15f, Speed = (size * 0.4f, size * 1.5f), Drag = 4,
            Life = (life * 0.55f, life), Size = (size * 0.75f, size * 1.1f), SizeOverLife = [0.45f, 0.95f, 1.1f, 1.25f, 1.35f],
            Angle = (-25, 25), Spin = (-8, 8), Brightness = (0.85f, 1.2f), Wind = Breeze, ColorOverLife = Thinning(color, alpha),
        });

    public static Node Clods(float reach, int count) => Emitter("clods", ClodLook, new()
    {
        Bursts = [new(count)], MaxParticles = count, Speed = (reach * 1.6f, reach * 4), Drag = 4, Life = (0.6f, 1.1f),
        Size = (reach * 0.3f, reach * 0.55f), SizeOverLife = [0.5f, 1, 1.1f], Brightness = (0.7f, 1.2f),
        ColorOverLife = [Earth, Earth, Earth with { A = 0.8f }, Earth with { A = 0 }],
    }).Raised(0.5f);

    /// <summary>
    /// Reach scales only the speed; the streaks keep their width however large the blast is.
    /// </summary>
    public static Node Sparks(float reach, int count) => Emitter("sparks", StreakLook, new()
    {
        Bursts = [new(count)], MaxParticles = count, Speed = (reach * 2, reach * 4.5f), Drag = 4, Life = (0.25f, 0.6f),
        Size = (0.18f, 0.3f), Stretch = 0.07f, ColorOverLife = [Color.Hex(0xFFF0B0), Color.Hex(0xFFB050), Color.Hex(0xE06020, 0)],
    }).Raised(1.5f);

    /// <summary>
    /// Size is the final width: a ring of 20 starts at 3 and has faded to nothing when it gets
    /// there.
    /// </summary>
    public static Node Shockwave(float size) => Emitter("shockwave", RingLook, new()
    {
        Bursts = [new(1)], MaxParticles = 1, Life = 0.5f, Size = size, SizeOverLife = [0.15f, 0.6f, 0.85f, 1],
        ColorOverLife = [Dust.Shaded(1.25f) with { A = 0.7f }, Dust with { A = 0.4f }, Dust with { A = 0 }],
    });

    public static Node Scorch(float size, float life) => Emitter("scorch", ScorchLook, new()
    {
        Bursts = [new(1)], MaxParticles = 1, Life = life, Size = size,
        ColorOverLife = [Color.Hex(0x241C14, 0.75f), Color.Hex(0x2C2218, 0.7f), Color.Hex(0x34281C, 0.5f), Earth with { A = 0 }],
    });

    /// <summary>
    /// The picture is linked by name, so it must be one that EffectPictures packs. The shader is
    /// part of the material's name to keep two looks of one picture apart.
    /// </summary>
    private static Material Look(string picture, string shader) =>
        new($"{picture} {shader}", shader) { MainTexture = Asset.Link<Texture>(picture) };
}
