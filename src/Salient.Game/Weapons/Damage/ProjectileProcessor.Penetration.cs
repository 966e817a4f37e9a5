namespace Salient.Game;

// The arithmetic of shot against plate.
public sealed partial class ProjectileProcessor
{
    /// <summary>Size classes of a round's filling and of a vehicle's hit points, to be compared with each other.</summary>
    public static readonly int[] ap_cat = [11, 19, 26, 39, 49];
    public static readonly int[] ap_veh_cat = [251, 499, 799, 1001];

    /// <summary>Within this many degrees of the hull's axis, no shot finds the side.</summary>
    private const float FrontalArc = 20;

    /// <summary>A glancing shot meets at most ten times the plate's thickness.</summary>
    private const float FlattestSlope = 0.1f;

    private const float ShortRange = 0.5f;
    private const float MuzzleRange = 0.12f;
    private const float ShortRangeFactor = 1.12f;

    /// <summary>Penetration is certain this many millimetres above the armour, and hopeless as many below.</summary>
    private const float PenetrationSpread = 20;

    private const int LeastOvermatch = 5;
    private const int FullOvermatch = 15;
    private const int MostOvermatch = 30;
    private const float OvermatchDamping = 1.8f;

    private const int LargeFillingClass = 2;
    private const float LargeFillingFactor = 0.75f;

    /// <summary>Shares of the target's hit points, from a target two classes below the round to one two classes above.</summary>
    private static readonly (Draw Least, Draw Most)[] penetrationLimits =
    [
        (new(0.5f, 0.6f), 1),
        (new(0.2f, 0.3f), 1),
        (0, new(0.9f, 1.1f)),
        (0, new(0.75f, 0.85f)),
        (0, new(0.35f, 0.45f)),
    ];

    /// <summary>The chance in percent that a shot finds the side of its target.</summary>
    /// <param name="angle">The degrees, 0 to 90, between the line of fire and the hull's axis.</param>
    /// <param name="useCounterAngle">The shot comes from behind.</param>
    public static int sidePb(Vector3 ray, Vector3 targetFwd, out float angle, out bool useCounterAngle)
    {
        angle = Math.Min((-ray).Flat.AngleTo(targetFwd.Flat), 180);
        useCounterAngle = angle > 90;
        if (useCounterAngle)
            angle = 180 - angle;

        var exposure = Math.Max((angle - FrontalArc) / 0.7f, 0);
        return (int)(100 / (1 + 0.5f / MathF.Tan(exposure * Maths.ToRadians)));
    }

    /// <summary>The thickness along the line of fire. The rear is as thick as the side.</summary>
    public static int effectiveArmor(int front, int side, float angle, bool isSideHit, bool fromBehind)
    {
        var (sine, cosine) = MathF.SinCos(angle * Maths.ToRadians);
        var plate = isSideHit || fromBehind ? side : front;
        return Maths.Round(plate / Math.Max(isSideHit ? sine : cosine, FlattestSlope));
    }

    /// <summary>The damage of one round against one thickness; 0 when it does not get through.</summary>
    public static int apPenEffect(int ap, int he, int armor, int targetMaxHp, float distancePercent, bool isMiss)
    {
        armor = Math.Abs(armor);
        if (isMiss || !penetrates(penetrationAt(ap, distancePercent), armor))
            return 0;

        var fillingClass = GlobalManager.findCatofInt(he, ap_cat);
        var classGap = GlobalManager.findCatofInt(targetMaxHp, ap_veh_cat) - fillingClass;
        var limits = penetrationLimits[Math.Clamp(classGap, -2, 2) + 2];
        var least = (int)(limits.Least.Roll() * targetMaxHp);
        var most = (int)(limits.Most.Roll() * targetMaxHp);

        var filling = fillingClass >= LargeFillingClass ? Maths.Round(he * LargeFillingFactor) : he;
        return Math.Min(Math.Max(overmatch(ap - armor) * filling, least), most);
    }

    private static float penetrationAt(int ap, float distancePercent) => distancePercent switch
    {
        < MuzzleRange => ap * ShortRangeFactor * ShortRangeFactor,
        < ShortRange => ap * ShortRangeFactor,
        _ => ap,
    };

    private static bool penetrates(float penetration, int armor) =>
        penetration >= armor - PenetrationSpread
        && Dice.Float(0, 1) <= Maths.Clamp01((penetration - armor + PenetrationSpread) / (2 * PenetrationSpread));

    /// <summary>What the millimetres to spare multiply the filling by: 5 to 23, with diminishing returns.</summary>
    private static int overmatch(int spare)
    {
        spare = Math.Clamp(spare, LeastOvermatch, MostOvermatch);
        return spare <= FullOvermatch ? spare : FullOvermatch + (int)((spare - FullOvermatch) / OvermatchDamping);
    }
}
