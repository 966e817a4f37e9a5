namespace Salient.Testing;

/// <summary>What a player knows of the enemy: what his units see now, what they saw, and where they have not looked.</summary>
internal sealed class Intelligence
{
    private const float SearchSpacing = 36;

    /// <summary>A unit this near to a place would have seen whatever is there.</summary>
    private const float SureSight = 28;

    /// <summary>How long something that can move is still expected where it was seen.</summary>
    private const float MemorySeconds = 30;

    private readonly StaticsContainer battle;
    private readonly OrderedDictionary<UnitContainer, Sighting> sightings = [];
    private readonly List<Vector3> searchPlaces;
    private readonly List<Vector3> unsearched = [];

    public Intelligence(StaticsContainer battle)
    {
        this.battle = battle;
        var zone = battle.forbidBounds[0].Position.Flat;
        EnemyHome = StaticsContainer.isAttackMap ? battle.terrainSize.AtHeight(0) - zone : zone;
        searchPlaces =
        [
            .. from x in Spread(battle.terrainSize.X)
               from z in Spread(battle.terrainSize.Y)
               let place = Ground.OpenNear(new Vector3(x, 0, z))
               where IsAllowed(place)
               select place,
        ];
    }

    /// <summary>The middle of the enemy's end of the map.</summary>
    public Vector3 EnemyHome { get; }

    public IEnumerable<Sighting> Known => sightings.Values;

    public IEnumerable<UnitContainer> InSight => battle.enemyList.Where(unit => unit.isAlive() && unit.isSpotted);

    public IReadOnlyList<Vector3> Unsearched => unsearched;

    /// <summary>A defender may not enter the enemy's start zone.</summary>
    public bool IsAllowed(Vector3 place) => StaticsContainer.isAttackMap || !battle.inForbidZone(place);

    public int StrengthNear(Vector3 place, float reach) =>
        Known.Where(seen => Ground.Distance(seen.Place, place) < reach).Sum(seen => seen.Price);

    public void Look(IReadOnlyList<UnitContainer> own)
    {
        // The kill feed names the dead, seen or not.
        foreach (var (unit, seen) in sightings.ToList())
            if (!unit.isAlive() || IsWatched(seen.Place) || (unit.isMobile && Clock.Time - seen.Time > MemorySeconds))
                sightings.Remove(unit);
        foreach (var unit in InSight)
            sightings[unit] = new Sighting(unit.Node.Position, unit.price, Clock.Time);

        unsearched.RemoveAll(IsWatched);
        if (unsearched.Count == 0)
            unsearched.AddRange(searchPlaces);

        bool IsWatched(Vector3 place) => own.Any(unit => Ground.Distance(unit.Node.Position, place) < SureSight);
    }

    /// <summary>Strikes off the places around one that the troops cannot get to.</summary>
    public void GiveUp(Vector3 goal) => unsearched.RemoveAll(place => Ground.Distance(place, goal) < SureSight);

    private static IEnumerable<float> Spread(float length) =>
        Enumerable.Range(0, (int)(length / SearchSpacing)).Select(i => (length % SearchSpacing / 2) + (i + 0.5f) * SearchSpacing);

    public readonly record struct Sighting(Vector3 Place, int Price, float Time);
}
