/*
 * Builds head coverings from balls, rods and limbs. Each method only captures its finishes and
 * returns an action; nothing is drawn until that action gets a sculpture, in which y points up and
 * z out of the face. Uniform keeps one such action for each kind of soldier.
 */
namespace Salient.Content.Soldiers;

/// <summary>Helmets and caps, measured from the middle of the head. From above they are most of a soldier.</summary>
internal static class Headgear
{
    private static readonly Finish Hair = new(0x4A3626, Folds: 1);
    private static readonly Finish RedStar = new(0xC8291F, Gloss: 0.3f);

    /// <summary>
    /// The rod widens downwards from 0.126 to 0.158 to form the skirt, and the flat ball reaches z
    /// 0.185 as the peak.
    /// </summary>
    public static Action<Sculpture> FlaredHelmet(Finish paint) => head => head
        .Ball(paint, new(0, 0.06f, 0), new Vector3(0.128f, 0.108f, 0.142f))
        .Rod(paint, new(0, 0.05f, -0.012f), new(0, -0.035f, -0.03f), 0.126f, 0.158f)
        .Ball(paint, new(0, 0.025f, 0.09f), new Vector3(0.105f, 0.018f, 0.095f));

    /// <summary>
    /// The flat second ball is 0.013 wider than the dome at the sides, so it shows as a thin rim.
    /// </summary>
    public static Action<Sculpture> RoundHelmet(Finish paint) => head => head
        .Ball(paint, new(0, 0.055f, 0), new Vector3(0.137f, 0.125f, 0.148f))
        .Ball(paint, new(0, 0.012f, 0), new Vector3(0.15f, 0.025f, 0.165f));

    /// <summary>
    /// The star's centre lies just inside the dome (0.44 + 0.44 = 0.88 of the way out, squared), so
    /// it looks fixed on rather than floating. A change to the dome's radii must move it too.
    /// </summary>
    public static Action<Sculpture> StarredHelmet(Finish paint) =>
        RoundHelmet(paint) + (head => head.Ball(RedStar, new(0, 0.138f, 0.098f), new Vector3(0.03f, 0.018f, 0.026f)));

    public static Action<Sculpture> PeakedCap(Finish cloth) => head => head
        .Ball(Hair, new(0, 0.015f, -0.02f), new Vector3(0.105f, 0.1f, 0.11f))
        .Ball(cloth, new(0, 0.085f, 0), new Vector3(0.112f, 0.07f, 0.13f))
        .Limb(cloth, new(0, 0.135f, -0.07f), new(0, 0.14f, 0.08f), 0.028f)
        .Ball(cloth, new(0, 0.055f, 0.125f), new Vector3(0.088f, 0.014f, 0.1f));

    /// <summary>
    /// The cloth sits 0.012 to one side, which bares more hair on the other.
    /// </summary>
    public static Action<Sculpture> SideCap(Finish cloth) => head => head
        .Ball(Hair, new(0, 0.03f, -0.012f), new Vector3(0.108f, 0.1f, 0.115f))
        .Ball(cloth, new(0.012f, 0.1f, 0), new Vector3(0.075f, 0.07f, 0.15f))
        .Limb(cloth, new(0.015f, 0.155f, -0.09f), new(0.015f, 0.155f, 0.09f), 0.02f)
        .Ball(RedStar, new(0.012f, 0.125f, 0.135f), 0.022f);

    public static Action<Sculpture> FurCap(Finish crown, Finish fur) => head => head
        .Rod(fur, new(0, 0.02f, 0), new(0, 0.135f, 0), 0.135f, 0.14f)
        .Ball(crown, new(0, 0.125f, 0), new Vector3(0.105f, 0.05f, 0.105f))
        .Ball(RedStar, new(0, 0.125f, 0.128f), 0.024f);

    /// <summary>
    /// The two thin rods are ribbons that trail behind and spread apart.
    /// </summary>
    public static Action<Sculpture> SailorCap(Finish top) => head => head
        .Rod(Finish.BlackLeather, new(0, 0.03f, 0), new(0, 0.11f, 0), 0.115f)
        .Ball(top, new(0, 0.125f, 0), new Vector3(0.145f, 0.04f, 0.15f))
        .Rod(Finish.BlackLeather, new(-0.02f, 0.06f, -0.11f), new(-0.06f, -0.05f, -0.3f), 0.016f)
        .Rod(Finish.BlackLeather, new(0.02f, 0.06f, -0.11f), new(0.05f, -0.05f, -0.3f), 0.016f);

    public static Action<Sculpture> Hood(Finish cloth) => head => head
        .Ball(cloth, new(0, 0.04f, -0.015f), new Vector3(0.135f, 0.135f, 0.14f))
        .Limb(cloth, new(0, 0.05f, -0.06f), new(0, -0.06f, -0.15f), 0.1f, 0.05f);
}
