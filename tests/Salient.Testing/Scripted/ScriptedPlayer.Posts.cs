/*
 * Chooses where a unit should stand. PostFor takes the spearhead during an advance and otherwise
 * the neediest held flag, then looks for a building near that flag if cover is allowed, and falls
 * back on open ground. Places are judged free, and flags strong, by where units have been posted
 * rather than where they are, so postings must be kept current.
 */
namespace Salient.Testing;

// Where a unit should stand.
public sealed partial class ScriptedPlayer
{
    private const float FlagGround = 45, ThreatReach = 90, TakenReach = 6, Spread = 18;
    private const int PlacesCompared = 5;

    /// <summary>The price of a force that one hardly notices.</summary>
    private const float TokenForce = 100;

    /// <summary>How much he cares for the flags that he holds, from the front to the rear.</summary>
    private static readonly float[] FlagWeights = [4, 4, 1];

    private readonly Dictionary<UnitContainer, Posting> postings = [];
    /// <summary>
    /// Gathered once, at construction, so the battle's scene must be loaded by then.
    /// </summary>
    private readonly List<BuildingInfo> cover = [.. World.Roots.SelectMany(root => root.GetAllBelow<BuildingInfo>())];

    /// <summary>From the front to the rear.</summary>
    private IEnumerable<Vector3> HeldFlags => Flags.CPs.OrderBy(flag => flag.Key).Select(flag => flag.Value.Position);

    /// <summary>In metres, away from the enemy.</summary>
    private static float DepthOf(Arm arm) => arm switch
    {
        Arm.Artillery => 45,
        Arm.Flak or Arm.Other => 22,
        Arm.Infantry => -6,
        _ => 4,
    };

    /// <summary>
    /// A unit still on its way already counts at its destination, which keeps two units from being
    /// sent to one place.
    /// </summary>
    private Vector3 PlaceOf(UnitContainer unit) => postings.TryGetValue(unit, out var sent) ? sent.Place : unit.Node.Position;

    private Vector3 PostFor(Arm arm, bool mayTakeCover)
    {
        if (isAdvancing)
            return OpenPost(spearhead, arm);

        var flag = NeediestFlag();
        return (mayTakeCover ? CoverNear(flag, arm) : null) ?? OpenPost(flag, arm);
    }

    /// <summary>
    /// With no enemy near, an empty front flag scores 400 / 100 = 4 and an empty rear one 1; 300
    /// points of own troops bring the front down to 400 / 400 = 1. FlagWeights is indexed by rank,
    /// so it must cover every held flag.
    /// </summary>
    private Vector3 NeediestFlag() => HeldFlags
        .Select((flag, rank) => (Place: flag,
            Need: (FlagWeights[rank] * TokenForce + 2 * enemy.StrengthNear(flag, ThreatReach))
            / (TokenForce + StrengthNear(flag, FlagGround))))
        .DefaultIfEmpty().MaxBy(flag => flag.Need).Place;

    /// <summary>
    /// The cast to a nullable makes "none found" null instead of the zero vector, so that PostFor
    /// can fall back.
    /// </summary>
    private Vector3? CoverNear(Vector3 flag, Arm arm) => (
        from building in cover
        where arm is Arm.Infantry or Arm.AntiTank or Arm.MachineGun or Arm.Armour
        where building.getBuildingStats().infOnly == (arm == Arm.Infantry)
        let place = building.getAnchor(arm == Arm.Infantry)!.Position
        where Ground.Distance(place, flag) < FlagGround && !IsTaken(place) && enemy.StrengthNear(place, Spread) == 0
        orderby Ground.Distance(place, flag) + Ground.Distance(place, enemy.EnemyHome)
        select (Vector3?)place).FirstOrDefault();

    /// <summary>Of a few free places about a centre, the one with the best field of fire.</summary>
    private Vector3 OpenPost(Vector3 centre, Arm arm)
    {
        var middle = centre + DepthOf(arm) * (centre - enemy.EnemyHome).Flat.Normalized;
        var inland = new Vector3(Spread, 0, Spread);
        // The margin equals the largest scatter per axis, so no candidate is drawn from beyond the
        // map's edge.
        middle = Vector3.Clamp(middle, inland, screen.Battle.terrainSize.AtHeight(0) - inland);
        // A taken place scores 0 but stays in the running, and the centre itself serves if no
        // candidate is allowed.
        return Enumerable.Range(0, PlacesCompared)
            .Select(_ => Ground.OpenNear(middle + Spread * new Vector3(Scatter(), 0, Scatter())))
            .Where(enemy.IsAllowed).DefaultIfEmpty(centre)
            .MaxBy(place => IsTaken(place) ? 0 : Ground.FieldOfFire(place, enemy.EnemyHome));

        float Scatter() => 2 * whim.NextSingle() - 1;
    }

    private bool IsTaken(Vector3 place) => army.Exists(unit => Ground.Distance(PlaceOf(unit), place) < TakenReach);

    private readonly record struct Posting(Vector3 Place, float Since);
}
