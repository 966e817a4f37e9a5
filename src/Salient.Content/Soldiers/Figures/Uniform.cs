/*
 * Maps the names of soldier kinds to their clothes, headgear and kit. The table combines the
 * finishes declared above it with actions made by Headgear and Kit, so a uniform holds drawing
 * instructions and not finished shapes. Static initialisers run from top to bottom, so each finish
 * must be declared before the table that reads it. Soviet entries go through a helper that sets
 * their common belt.
 */
using static Salient.Content.Soldiers.Finish;
using static Salient.Content.Soldiers.Headgear;
using static Salient.Content.Soldiers.Kit;

namespace Salient.Content.Soldiers;

/// <summary>
/// How one kind of soldier is dressed. Germans are cool grey under dark helmets and Soviets warm khaki under green ones,
/// whatever else they wear, so that the sides can be told apart when a man is a few pixels long.
/// </summary>
internal sealed record Uniform(Finish Tunic, Finish Trousers, Action<Sculpture> Headgear, Action<Sculpture> Kit)
{
    /// <summary>
    /// The German finishes. Extra colours passed to Cloth make a patterned cloth. FieldGrey has
    /// more blue than red (0x9A against 0x8A), whereas Khaki below has far more red than blue (0xB3
    /// against 0x63); a new main colour should keep to its side of that divide.
    /// </summary>
    private static readonly Finish FieldGrey = Cloth(0x8A989A);
    private static readonly Finish StoneGrey = Cloth(0x6C777F);
    private static readonly Finish Splinter = Cloth(0xA5AFA8, 0x66816F, 0x716A64);
    private static readonly Finish JumpSmock = Cloth(0x8C9CA0, 0x5B7068);
    private static readonly Finish PlaneTree = Cloth(0x6C7C70, 0x3F5149, 0x8F9A8C);
    private static readonly Finish GreySteel = new(0x525E69, Gloss: 0.8f);

    private static readonly Finish Khaki = Cloth(0xB39E63);
    private static readonly Finish DarkKhaki = Cloth(0x9A8650);
    private static readonly Finish Amoeba = Cloth(0xB9AB63, 0x6B4F2C);
    private static readonly Finish Leaf = Cloth(0xA9A557, 0x66752F);
    private static readonly Finish Navy = Cloth(0x2F3442);
    private static readonly Finish GreenSteel = new(0x647A34, Gloss: 0.5f);

    /// <summary>
    /// Winter dress for the crews. Even here the pale German suit leans to blue and the Soviet
    /// sheepskin to yellow, so the sides stay distinct.
    /// </summary>
    private static readonly Finish SnowSuit = Cloth(0xBFC3C6);
    private static readonly Finish Sheepskin = Cloth(0xC2B697);

    public Finish Boots { get; init; } = BlackLeather;
    public Finish Belt { get; init; } = BlackLeather;
    /// <summary>
    /// Takes the tunic's finish unless an initialiser names another, as gerLine does. It is set
    /// once, at construction: copying a uniform using "with" and a new Tunic would keep the old
    /// collar.
    /// </summary>
    public Finish Collar { get; init; } = Tunic;

    /// <summary>By the first half of a sprite set's name.</summary>
    public static IReadOnlyDictionary<string, Uniform> Named { get; } = new Dictionary<string, Uniform>
    {
        ["gerMilitia"] = new(FieldGrey, StoneGrey, PeakedCap(StoneGrey), Braces),
        ["gerVolk"] = new(Cloth(0x6C717F), Cloth(0x4E4A48), PeakedCap(FieldGrey), Armband + Roll(Cloth(0x8A8D90))),
        ["gerLine"] = new(FieldGrey, StoneGrey, FlaredHelmet(GreySteel), BeltOrder) { Collar = Cloth(0x2F4A40) },
        ["gerJager"] = new(Splinter, StoneGrey, FlaredHelmet(GreySteel), BeltOrder) { Boots = BrownLeather },
        ["gerPionier"] = new(Cloth(0x7A878F), StoneGrey, FlaredHelmet(new(0x424B55, Gloss: 0.5f)), AssaultPack),
        ["gerPara"] = new(JumpSmock, Cloth(0x55647C), RoundHelmet(new(0x62748C, Gloss: 0.5f)), Braces + Roll(Cloth(0x4C5C78))),
        ["gerSniper"] = new(PlaneTree, PlaneTree, FlaredHelmet(PlaneTree), Foliage(Cloth(0x7F947F), Cloth(0x3F5648))),
        ["gerCrew"] = new(FieldGrey, StoneGrey, FlaredHelmet(GreySteel), Braces),
        ["gerCrewWinter"] = new(SnowSuit, StoneGrey, FlaredHelmet(new(0xB9C2CA, Gloss: 0.3f)), Braces),

        ["sovMilitia"] = Soviet(Cloth(0xA58A5C), Cloth(0x5F5444), SideCap(Khaki), Sack),
        ["sovLine"] = Soviet(Khaki, DarkKhaki, StarredHelmet(GreenSteel), Roll(Cloth(0x7F6E58))),
        ["sovGuard"] = Soviet(Khaki, DarkKhaki, StarredHelmet(GreenSteel), Cape(Cloth(0x9C9850))),
        ["sovShock"] = Soviet(Cloth(0xB89552), DarkKhaki, StarredHelmet(GreenSteel), Sack),
        ["sovSapper"] = Soviet(Amoeba, Amoeba, StarredHelmet(GreenSteel), Breastplate),
        ["sovMarine"] = Soviet(Navy, DarkKhaki, SailorCap(new(0xBDBCB5)), SailorCollar),
        ["sovSniper"] = Soviet(Leaf, Leaf, Hood(Leaf), Foliage(Cloth(0xBDB062), Cloth(0x6F7F30))),
        ["sovCrew"] = Soviet(Khaki, DarkKhaki, StarredHelmet(GreenSteel), _ => { }),
        ["sovCrewWinter"] = Soviet(Sheepskin, DarkKhaki, FurCap(DarkKhaki, Cloth(0x7A6B5A)), _ => { }),
    };

    /// <summary>
    /// Gives every Soviet entry a brown belt in place of the default black one. The crews have no
    /// kit, so they pass an action that does nothing, which keeps Kit callable without a null
    /// check.
    /// </summary>
    private static Uniform Soviet(Finish tunic, Finish trousers, Action<Sculpture> headgear, Action<Sculpture> kit) =>
        new(tunic, trousers, headgear, kit) { Belt = BrownLeather };
}
