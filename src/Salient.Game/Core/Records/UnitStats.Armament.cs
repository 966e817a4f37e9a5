namespace Salient.Game;

public static partial class UnitStats
{
    /// <summary>A weapon of "armament.json".</summary>
    public sealed class armamentProfile
    {
        public int spAmmoMaxStorage = 3;

        /// <summary>Seconds to change the magazine.</summary>
        public float reloadTime = 5;

        /// <summary>Seconds between the shots of one magazine.</summary>
        public float shiftTime = 1;
        public int turnRate = 30;

        /// <summary>By use: standard, against infantry, special, anti-air, ground attack. A lone entry serves for all.</summary>
        public List<string> projectile = null!;
        public int magSize;

        /// <summary>The chance of a hit, in percent.</summary>
        public int accuracy = 50;

        /// <summary>An anti-air gun's accuracy against a plane that flies high.</summary>
        public int accuracyInHigh = -1;

        /// <summary>A plane's accuracy while it flies high.</summary>
        public int agAccuracyHigh = -1;

        /// <summary>Twice the metres, like <see cref="aaRange"/>.</summary>
        public int range;

        /// <summary>A name that begins with "cont_" is a loop.</summary>
        public string? fireSound;
        public AudioLevel fireSoundPriority;
        public List<UnitType>? targetType;
        public List<SubUnitType>? prioritizedType;
        public List<SubUnitType>? excludeType;
        public string targetStrategy = "priorityClosest";
        public bool salvo;
        public int aaRange;

        /// <summary>Degrees of traverse; -1 leaves the limit that the template gives.</summary>
        public int angleLimit = -1;
        public string? armName;
    }

    /// <summary>A unit's weapon slot. Read its figures through the getters of <see cref="GlobalManager"/>.</summary>
    public sealed class armamentProfileSelection
    {
        /// <summary>The name by which add-ons address the slot.</summary>
        public string? armKey;

        /// <summary>The key of the weapon's <see cref="armamentProfile"/>.</summary>
        public string selKey = null!;
        public int spAmmoCntOverride = -1;
        public float reloadTimeOverride;
        public float accuracyOverride;
        public int angleLimitOverride = -1;
        public int magSizeOverride;
        public int turnRateOverride;
        public int rangeOverride;
        public string? armNameOverride;
    }
}
