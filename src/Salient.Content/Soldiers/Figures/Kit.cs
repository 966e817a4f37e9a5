/*
 * Hangs equipment on a soldier's trunk through actions that add shapes to the sculpture they are
 * given. Larger outfits are made by joining actions with +, which runs them in order on the same
 * sculpture. The fields hold fixed outfits, while the methods return an action for the cloth they
 * are passed. Uniform picks and combines both sorts.
 */
namespace Salient.Content.Soldiers;

/// <summary>What a soldier carries, measured from his hips: y runs up the spine and his back is towards -z.</summary>
internal static class Kit
{
    private static readonly Finish Canvas = Finish.Cloth(0x8D8461);
    private static readonly Finish Canister = new(0x46524B, Gloss: 0.35f);

    /// <summary>
    /// The first strap runs on down to y 0.15 while the second stops at 0.35, where they meet, so
    /// together they make a Y on the back. This field must stay above BeltOrder: initialisers run
    /// in textual order, and adding to a null action would silently leave the straps out.
    /// </summary>
    public static readonly Action<Sculpture> Braces = trunk => trunk
        .Cord(Finish.BlackLeather, 0.017f, new(-0.12f, 0.5f, 0.08f), new(-0.12f, 0.545f, -0.02f), new(-0.09f, 0.47f, -0.105f),
            new(0, 0.35f, -0.143f), new(0, 0.15f, -0.145f))
        .Cord(Finish.BlackLeather, 0.017f, new(0.12f, 0.5f, 0.08f), new(0.12f, 0.545f, -0.02f), new(0.09f, 0.47f, -0.105f),
            new(0, 0.35f, -0.143f));

    /// <summary>Gas-mask canister, bread bag and flask: the German soldier from behind.</summary>
    public static readonly Action<Sculpture> BeltOrder = Braces + (trunk => trunk
        .Rod(Canister, new(-0.2f, 0.04f, -0.17f), new(0.03f, 0.13f, -0.21f), 0.06f)
        .Block(Canvas, new(0.13f, 0.02f, -0.15f), new(0.18f, 0.17f, 0.09f))
        .Ball(Finish.BrownLeather, new(0.16f, 0.04f, -0.21f), new Vector3(0.05f, 0.07f, 0.04f)));

    /// <summary>
    /// Must stay below BeltOrder, whose value it reads while initialising. The steel block spans
    /// the top of the wooden shaft, so the two join without a gap.
    /// </summary>
    public static readonly Action<Sculpture> AssaultPack = BeltOrder + (trunk => trunk
        .Block(Canvas, new(0, 0.35f, -0.19f), new(0.27f, 0.25f, 0.13f))
        .Block(Canister, new(0, 0.39f, -0.27f), new(0.14f, 0.13f, 0.07f))
        .Rod(Finish.Wood, new(-0.2f, 0.1f, -0.17f), new(-0.2f, 0.5f, -0.16f), 0.018f)
        .Block(Finish.Steel, new(-0.2f, 0.53f, -0.16f), new(0.11f, 0.14f, 0.025f)));

    /// <summary>
    /// A single cord makes both straps: it climbs over one shoulder, passes the sack's neck in the
    /// middle and comes down over the other.
    /// </summary>
    public static readonly Action<Sculpture> Sack = trunk => trunk
        .Ball(Finish.Cloth(0x7C7448), new(0, 0.29f, -0.19f), new Vector3(0.16f, 0.18f, 0.11f))
        .Ball(Canvas, new(0, 0.47f, -0.18f), 0.045f)
        .Cord(Canvas, 0.016f, new(-0.13f, 0.5f, 0.08f), new(-0.12f, 0.55f, -0.02f), new(0, 0.47f, -0.17f),
            new(0.12f, 0.55f, -0.02f), new(0.13f, 0.5f, 0.08f));

    public static readonly Action<Sculpture> Breastplate = trunk => trunk
        .Ball(Canister, new(0, 0.32f, 0.06f), new Vector3(0.2f, 0.25f, 0.12f))
        .Ball(Canister, new(-0.17f, 0.51f, 0), new Vector3(0.085f, 0.06f, 0.125f))
        .Ball(Canister, new(0.17f, 0.51f, 0), new Vector3(0.085f, 0.06f, 0.125f));

    /// <summary>
    /// The blue block is narrower than the white and lies 0.007 further back, so white shows only
    /// as a border. Both brass cords pass through the same middle point and cross there.
    /// </summary>
    public static readonly Action<Sculpture> SailorCollar = trunk => trunk
        .Block(new Finish(0xE6E8EA), new(0, 0.46f, -0.085f), new(0.3f, 0.2f, 0.09f))
        .Block(Finish.Cloth(0x3566B0), new(0, 0.48f, -0.092f), new(0.25f, 0.19f, 0.09f))
        .Cord(Finish.Brass, 0.022f, new(-0.17f, 0.36f, -0.11f), new(0, 0.25f, -0.15f), new(0.18f, 0.13f, -0.1f))
        .Cord(Finish.Brass, 0.022f, new(0.17f, 0.36f, -0.11f), new(0, 0.25f, -0.15f), new(-0.18f, 0.13f, -0.1f));

    /// <summary>
    /// Placed by the trunk's measurements, not the arm's, so it suits only an arm held near this
    /// spot.
    /// </summary>
    public static readonly Action<Sculpture> Armband = trunk => trunk
        .Rod(new Finish(0xDDD8C8), new(-0.25f, 0.45f, 0.03f), new(-0.28f, 0.41f, 0.08f), 0.08f);

    /// <summary>A greatcoat rolled and slung over the left shoulder: the Soviet soldier from behind.</summary>
    public static Action<Sculpture> Roll(Finish cloth) => trunk => trunk
        .Cord(cloth, 0.055f, new(0.2f, 0.08f, 0.08f), new(-0.1f, 0.43f, 0.13f), new(-0.17f, 0.56f, 0), new(-0.11f, 0.46f, -0.14f),
            new(0.06f, 0.25f, -0.18f), new(0.22f, 0.07f, -0.08f))
        .Block(Canvas, new(-0.17f, 0.02f, -0.12f), new(0.15f, 0.17f, 0.1f));

    public static Action<Sculpture> Cape(Finish cloth) => trunk =>
    {
        trunk.Ball(cloth, new(0, 0.47f, -0.04f), new Vector3(0.28f, 0.11f, 0.14f));
        // Squashing z to 0.55 turns the round rod into a flattened drape: its hem is 0.31 to each
        // side but only about 0.17 deep. The other pieces are added to trunk itself, unsquashed.
        trunk.In(Matrix4x4.CreateScale(1, 1, 0.55f)).Rod(cloth, new(0, 0.47f, -0.1f), new(0, -0.08f, -0.2f), 0.24f, 0.31f);
        trunk.Limb(cloth, new(0, 0.5f, -0.15f), new(0, 0.3f, -0.21f), 0.085f, 0.03f);
        // Folds fan out as they fall, from 0.6 of x to x. The outer ones end less far back,
        // following the curve of the hem: z is -0.26 for x = -0.05 but -0.236 for x = -0.17.
        foreach (var x in (float[])[-0.17f, -0.05f, 0.12f])
            trunk.Limb(cloth, new(0.6f * x, 0.3f, -0.19f), new(x, -0.07f, -0.27f + 0.2f * MathF.Abs(x)), 0.012f, 0.035f);
    };

    /// <summary>Twigs and rags tied all over the back and shoulders.</summary>
    public static Action<Sculpture> Foliage(Finish light, Finish dark) => trunk =>
    {
        const int Tufts = 22;
        const float GoldenAngle = 2.4f;
        for (int tuft = 0; tuft < Tufts; tuft++)
        {
            // Turning by about 137.5 degrees each time keeps tufts from lining up in spokes.
            var (sin, cos) = MathF.SinCos(tuft * GoldenAngle);
            // The square root spreads tufts evenly by area instead of crowding the middle: reach
            // grows from 0.21 for the first to 1 for the last.
            float reach = MathF.Sqrt((tuft + 1f) / Tufts);
            var root = new Vector3(0.21f * reach * cos, 0.3f + 0.26f * reach * sin, -0.16f + 0.06f * reach * reach);
            trunk.Limb(tuft % 3 == 0 ? dark : light, root, root + new Vector3(0.08f * cos, 0.06f * sin, -0.06f), 0.035f, 0.012f);
        }
    };
}
