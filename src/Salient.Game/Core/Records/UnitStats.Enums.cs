namespace Salient.Game;

// The tables store these as integers, so a member's number never changes.
public static partial class UnitStats
{
    public enum UnitType
    {
        Infantry = 0,
        Vehicle = 1,
        Plane = 2,
    }

    /// <summary>The row of a deck in which a unit's card stands.</summary>
    public enum DeckUnitType
    {
        Infantry = 0,
        StaticGun = 1,
        Vehicle = 2,
        Tank = 3,
        Plane = 4,
    }

    public enum Year
    {
        _1943 = 0,
        _Early1944 = 1,
        _Late1944 = 2,
        _1945 = 3,
    }

    /// <summary>Level 0 is always heard; each higher level needs the camera closer.</summary>
    public enum AudioLevel
    {
        _0 = 0,
        _1 = 1,
        _2 = 2,
        _3 = 3,
        _4 = 4,
        _5 = 5,
    }

    /// <summary>Tags for targeting preferences, deck rules and the commander's roles.</summary>
    public enum SubUnitType
    {
        AntiAir = 0,
        Arty = 1,
        LightArmor = 2,
        Armor = 3,
        Amphibious = 4,
        HighPlane = 5,
        LowPlane = 6,
        LargePlane = 7,
        MediumPlane = 8,
        AgilePlane = 9,
        AtInfantry = 10,
        AaInfantry = 11,
        MalitiaInfantry = 12,
        NormalInfantry = 13,
        StrenghthenedInfantry = 14,
        EliteInfantry = 15,
        Pak = 16,
        Transport = 17,
        role_static_antiair = 18,
        role_mobile_antiair = 19,
        role_static_arty = 20,
        role_mobile_arty = 21,
        role_static_pak = 22,
        role_mobile_pak = 23,
        role_Armor_mid = 24,
        role_Armor_heavy = 25,
        role_Armor_superheavy = 26,
        role_LPlane_AG = 27,
        role_MPlane_AG_heavy = 28,
        role_MPlane_AG_light = 29,
        role_Plane_AA_heavy = 30,
        role_Plane_AA_light = 31,
        HeavyArmor = 32,
    }
}
