/*
 * Defines the shape of each weapon and the points by which it is carried and held. A weapon's body
 * is a delegate that adds solids to the Sculpture it is given, so nothing is modelled until a
 * figure is sculpted. Measures are in the weapon's own frame, with the butt near the origin and
 * the muzzle towards positive z. The helpers at the end either create a Firearm of one class with
 * its usual holds, or add a part that several weapons share and return the sculpture for chaining.
 */
using static Salient.Content.Soldiers.Finish;

namespace Salient.Content.Soldiers;

internal sealed partial record Firearm
{
    /// <summary>
    /// These four fields must stay above Named. Static initialisers run in the order of the text,
    /// and Named reads them while it is being built: placed below it, Sand would still be null and
    /// ShortFore zero.
    /// </summary>
    private static readonly Finish Sand = new(0xB39D5F, Gloss: 0.3f);
    private static readonly Finish Olive = new(0x59642F, Gloss: 0.4f);
    /// <summary>
    /// Added to the butt's place in Drill's standing and kneeling poses, which lowers the weapon by
    /// 0.3 when standing and by 0.24 when kneeling.
    /// </summary>
    private static readonly Vector3 FromTheHip = new(0.1f, -0.3f, -0.06f);
    private static readonly Vector3 ShortFore = new(-0.02f, -0.04f, 0.48f);

    /// <summary>By the second half of a sprite set's name.</summary>
    public static IReadOnlyDictionary<string, Firearm> Named { get; } = new Dictionary<string, Firearm>
    {
        ["rifle"] = new(1.12f, 0.27f, gun => BoltAction(gun)),
        ["scoped"] = new(1.12f, 0.24f, gun => BoltAction(gun)
            .Rod(Gunmetal, new(0, 0.075f, 0.3f), new(0, 0.075f, 0.58f), 0.026f, 0.036f)
            .Rod(Cloth(0x8C8A5C), Z(0.74f), Z(0.92f), 0.04f)),
        ["selfLoader"] = new(1.1f, 0.27f, gun => Stock(gun, Wood, 0.72f)
            .Rod(Steel, new(0, 0.025f, 0.28f), new(0, 0.025f, 0.52f), 0.026f)
            .Rod(Steel, Z(0.72f), Z(0.9f), 0.028f).Rod(Gunmetal, Z(0.9f), Z(1.1f), 0.017f, 0.021f)),
        ["mp40"] = Short(0.8f, gun => WireStock(gun).Rod(Gunmetal, Z(0.24f), Z(0.6f), 0.032f)
            .Rod(Gunmetal, Z(0.6f), Z(0.8f), 0.016f).Rod(Steel, Z(0.52f), new(-0.07f, -0.24f, 0.52f), 0.022f)),
        ["pps"] = Short(0.82f, gun => WireStock(gun).Block(Steel, Z(0.52f), new(0.052f, 0.055f, 0.58f))
            .Rod(Gunmetal, Z(0.46f), new(-0.07f, -0.22f, 0.54f), 0.022f)),
        ["ppsh"] = Short(0.84f, gun => Stock(gun, Wood, 0.42f).Rod(Steel, Z(0.34f), Z(0.84f), 0.028f)
            .Rod(Gunmetal, new(0, -0.07f, 0.5f), new(0, -0.07f, 0.57f), 0.095f)),
        ["stg44"] = Short(0.94f, gun => Stock(gun, Wood, 0.26f).Block(Gunmetal, Z(0.48f), new(0.06f, 0.08f, 0.48f))
            .Rod(Gunmetal, Z(0.7f), Z(0.94f), 0.017f)
            .Cord(Steel, 0.027f, Z(0.5f), new(-0.04f, -0.15f, 0.53f), new(-0.08f, -0.26f, 0.61f))),
        ["fg42"] = Short(0.98f, gun => Stock(gun, Gunmetal, 0.5f).Rod(Wood, Z(0.5f), Z(0.7f), 0.034f)
            .Rod(Gunmetal, Z(0.7f), Z(0.98f), 0.016f, 0.022f).Block(Steel, new(-0.11f, 0, 0.42f), new(0.18f, 0.03f, 0.08f))),
        ["mg34"] = Heavy(1.16f, gun => Bipod(Stock(gun, Gunmetal, 0.55f), 0.98f).Rod(Steel, Z(0.55f), Z(1.06f), 0.032f)
            .Rod(Gunmetal, Z(1.06f), Z(1.16f), 0.018f, 0.032f)
            .Rod(Olive, new(-0.09f, -0.02f, 0.42f), new(-0.09f, -0.02f, 0.54f), 0.07f)),
        ["mg42"] = Heavy(1.16f, gun => Bipod(Stock(gun, Wood, 0.24f), 0.98f).Block(Gunmetal, Z(0.64f), new(0.075f, 0.075f, 0.84f))
            .Rod(Steel, Z(1.06f), Z(1.16f), 0.02f, 0.034f)
            .Cord(Brass, 0.032f, new(-0.04f, 0.02f, 0.46f), new(-0.17f, -0.02f, 0.45f), new(-0.26f, -0.16f, 0.42f))),
        ["dp"] = Heavy(1.18f, gun => Bipod(Stock(gun, Wood, 0.3f), 0.92f).Rod(Gunmetal, Z(0.3f), Z(1.05f), 0.028f)
            .Rod(Gunmetal, Z(1.05f), Z(1.18f), 0.016f, 0.034f)
            .Ball(Steel, new(0, 0.06f, 0.58f), new Vector3(0.135f, 0.022f, 0.135f)).Ball(Gunmetal, new(0, 0.08f, 0.58f), 0.03f)),
        ["dshk"] = Heavy(1.42f, gun => Bipod(gun, 0.9f).Block(Gunmetal, Z(0.38f), new(0.11f, 0.11f, 0.6f))
            .Rod(Steel, Z(0.68f), Z(1.12f), 0.042f, 0.034f).Rod(Gunmetal, Z(1.12f), Z(1.36f), 0.022f)
            .Ball(Gunmetal, Z(1.37f), new Vector3(0.06f, 0.03f, 0.055f))
            .Block(Olive, new(-0.16f, 0, 0.52f), new(0.2f, 0.14f, 0.14f))),
        ["atRifle"] = Heavy(1.48f, gun => Bipod(Stock(gun, Wood, 0.2f), 0.9f).Rod(Gunmetal, Z(0.2f), Z(0.6f), 0.032f)
            .Rod(Steel, Z(0.6f), Z(1.42f), 0.023f, 0.018f).Block(Gunmetal, Z(1.44f), new(0.08f, 0.045f, 0.08f)))
            with
        { Carry = default },
        ["schreck"] = Tube(Sand, 0.06f, rear: -0.62f, muzzle: 0.95f,
            gun => gun.Block(Sand, new(-0.06f, 0.17f, 0.52f), new(0.36f, 0.36f, 0.03f))),
        ["bazooka"] = Tube(Olive, 0.048f, rear: -0.55f, muzzle: 0.85f,
            gun => gun.Block(Wood, new(0.06f, 0.1f, 0.1f), new(0.13f, 0.08f, 0.24f))),
        ["fliegerfaust"] = Tube(Steel, 0.075f, rear: -0.45f, muzzle: 0.85f,
            gun => gun.Rod(Gunmetal, new(0.06f, 0.13f, 0.36f), new(0.06f, 0.13f, 0.42f), 0.09f)),
        ["flamer"] = new(0.9f, 0.34f, gun => gun.Rod(Gunmetal, Z(0.15f), Z(0.75f), 0.026f).Rod(Steel, Z(0.72f), Z(0.9f), 0.042f)
            .Cord(BlackLeather, 0.024f, Z(0.15f), new(0.1f, -0.03f, -0.05f), new(0.06f, -0.02f, -0.26f), new(-0.14f, 0, -0.3f)))
        {
            // The tanks are built in the trunk's frame, in place of the uniform's kit: centred
            // 0.22 behind the spine with a radius of 0.092, they just sink into the back. The hose
            // above belongs to the weapon's frame and moves with the weapon, not with the tanks.
            Carry = FromTheHip, Fore = ShortFore,
            OnBack = trunk => trunk.Limb(Steel, new(-0.1f, 0.12f, -0.22f), new(-0.1f, 0.47f, -0.22f), 0.092f)
                .Limb(Steel, new(0.1f, 0.12f, -0.22f), new(0.1f, 0.47f, -0.22f), 0.092f)
                .Limb(new Finish(0xA5402B, Gloss: 0.4f), new(0, 0.18f, -0.32f), new(0, 0.42f, -0.32f), 0.05f),
        },
    };

    /// <summary>
    /// Its body adds no solids, so a man with empty hands passes through Figure without a special
    /// case or a null check.
    /// </summary>
    public static Firearm Nothing { get; } = new(0, 0, _ => { });

    /// <summary>
    /// Base at 0 and tip at 0.62. The two hand points lie on opposite sides, one near the base and
    /// one at 0.38, so that he carries it in both hands.
    /// </summary>
    public static Firearm Shell { get; } = new(0.62f, 0, shell => shell
        .Rod(Brass, Z(0), Z(0.4f), 0.058f, 0.05f).Rod(Gunmetal, Z(0.4f), Z(0.62f), 0.048f, 0.012f))
    {
        Grip = new(0.03f, -0.02f, 0.04f), Fore = new(-0.03f, -0.03f, 0.38f),
    };

    /// <summary>
    /// A point on the weapon's axis, from which the straight parts are built.
    /// </summary>
    private static Vector3 Z(float ahead) => new(0, 0, ahead);

    private static Firearm Short(float length, Action<Sculpture> body) => new(length, 0.3f, body) { Fore = ShortFore };

    /// <summary>
    /// Carried from the hip by default; an entry that should keep the butt at the shoulder resets
    /// Carry with a with expression, as atRifle does.
    /// </summary>
    private static Firearm Heavy(float length, Action<Sculpture> body) => new(length, 0.27f, body) { Carry = FromTheHip };

    /// <summary>
    /// The rear is negative because the tube reaches back past the origin, over the shoulder; the
    /// muzzle's distance doubles as the weapon's length.
    /// </summary>
    private static Firearm Tube(Finish paint, float radius, float rear, float muzzle, Action<Sculpture> fittings)
    {
        // The tube runs beside and above the weapon's axis, 0.06 to the right and 0.13 up.
        // Fittings are given in the weapon's frame, so they must allow for this offset themselves.
        var axis = new Vector3(0.06f, 0.13f, 0);
        Action<Sculpture> tube = gun => gun.Rod(paint, axis + Z(rear), axis + Z(muzzle), radius)
            .Rod(Gunmetal, axis + Z(rear - 0.02f), axis + Z(rear + 0.06f), radius * 1.4f, radius * 1.05f)
            .Rod(Gunmetal, axis + Z(muzzle - 0.04f), axis + Z(muzzle + 0.01f), radius * 1.15f);
        // Adding the delegates makes one that runs the tube and then the fittings on the same
        // sculpture. Venturi is the tube's rear end, for example (0.06, 0.13, -0.62) for the
        // schreck.
        return new(muzzle, 0.32f, tube + fittings) { Venturi = axis + Z(rear), Fore = ShortFore };
    }

    /// <summary>
    /// The butt block spans 0 to 0.2 and the rod starts at 0.18, so the two overlap and show no
    /// gap. The length is where the fore-end stops; the caller adds the barrel beyond it.
    /// </summary>
    private static Sculpture Stock(Sculpture gun, Finish finish, float length) =>
        gun.Block(finish, new(0, -0.02f, 0.1f), new(0.058f, 0.11f, 0.2f)).Rod(finish, Z(0.18f), Z(length), 0.034f, 0.028f);

    /// <summary>
    /// One cord bent through four points: back along one side, across the butt and forward along
    /// the other.
    /// </summary>
    private static Sculpture WireStock(Sculpture gun) =>
        gun.Cord(Steel, 0.011f, new(-0.025f, 0, 0.26f), new(-0.025f, -0.02f, 0), new(0.025f, -0.02f, 0), new(0.025f, 0, 0.26f));

    /// <summary>
    /// The band at 0.74 has a radius of 0.033 against about 0.03 for the tapering stock there; any
    /// thinner and it would vanish inside the wood. The barrel starts 2 cm before the stock ends,
    /// which hides the joint.
    /// </summary>
    private static Sculpture BoltAction(Sculpture gun) => Stock(gun, Wood, 0.94f)
        .Rod(Steel, new(0, 0.025f, 0.3f), new(0, 0.025f, 0.54f), 0.021f)
        .Rod(Gunmetal, Z(0.74f), Z(0.77f), 0.033f).Rod(Gunmetal, Z(0.92f), Z(1.12f), 0.017f);

    /// <summary>
    /// One cord from foot to barrel to foot makes both legs. The feet stand 0.3 apart, 0.24 below
    /// the axis and slightly ahead of the joint.
    /// </summary>
    private static Sculpture Bipod(Sculpture gun, float at) =>
        gun.Cord(Gunmetal, 0.012f, new(-0.15f, -0.24f, at + 0.03f), Z(at), new(0.15f, -0.24f, at + 0.03f));
}
