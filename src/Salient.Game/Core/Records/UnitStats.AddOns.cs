namespace Salient.Game;

public static partial class UnitStats
{
    /// <summary>How an add-on changes its main unit; <see cref="modStats"/> applies it.</summary>
    public sealed class addOnSetup
    {
        public string? mainStatsKey;

        /// <summary>The add-on that must be fitted first, or with a leading "_" the one that must not be.</summary>
        public string? requiredAddOnKey;

        /// <summary>It leaves no room for a machine gun on the turret.</summary>
        public bool noTurretMount;
        public string? consumableKey;
        public int hpMod;
        public float speedMod;
        public int viewRangeMod;
        public List<string>? subsOriginalMatMod;
        public List<string>? subsAddMatMod;
        public List<armamentProfileSelection>? addArmamentSel;
        public List<SubUnitType>? subsSubTypes;
        public List<SubUnitType>? addSubTypes;
        public List<addOnPrefabSetting>? prefabs;
    }

    /// <summary>A part that an add-on fits to its unit's template.</summary>
    public sealed class addOnPrefabSetting
    {
        public string prefabName = null!;

        /// <summary>The child path of the part's parent.</summary>
        public string? path;

        /// <summary>The part replaces the child <see cref="subsName"/>, or its own namesake when that is empty.</summary>
        public bool isSubs;
        public string? subsName;
    }
}
