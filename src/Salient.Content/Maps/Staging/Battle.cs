namespace Salient.Content.Maps;

/// <summary>A control point and the places that belong to it.</summary>
/// <param name="Flag">The point itself.</param>
/// <param name="Reinforcements">Where the player's units enter while the point is held: the entry nearest to it.</param>
/// <param name="Assembly">Where the commander's units that are sent against this point first appear.</param>
/// <param name="Flank">The place that their pincer goes through.</param>
internal sealed record Objective(Spot Flag, Spot Reinforcements, Spot Assembly, Spot Flank);

/// <summary>A unit that is on the field from the start. The key may be a variant's, or "squad|transport".</summary>
internal sealed record Posting(string Key, Spot Place, float Facing);

/// <summary>One scene: a terrain in a season, dug over and laid out for a fight. Its file is named after the scene.</summary>
internal sealed record Battle(string Scene, Func<Landscape> Terrain, Season Season)
{
    /// <summary>What the armies have done to the terrain.</summary>
    public required Func<Landscape, Landscape> Fieldworks { get; init; }

    /// <summary>In the order of their numbers, which is from the front to the rear.</summary>
    public required Objective[] Objectives { get; init; }

    /// <summary>
    /// Opposite corners. When the player defends, this is the commander's ground and closed to him; when he attacks, it is
    /// his own jumping-off line.
    /// </summary>
    public required (Spot From, Spot To) StartZone { get; init; }

    public bool PlayerAttacks { get; init; }

    /// <summary>What the camera shows first. Without it, the ground around the first flag.</summary>
    public (Spot Centre, float Size)? OpeningView { get; init; }

    /// <summary>A campaign map's key, under which its units are stored.</summary>
    public string? CampaignKey { get; init; }

    public Posting[] PlayerUnits { get; init; } = [];
    public Posting[] EnemyUnits { get; init; } = [];

    /// <summary>Where the arena summons ground units, by number.</summary>
    public Spot[] SummoningPoints { get; init; } = [];

    /// <summary>Further places that no bush or tree may cover.</summary>
    public Spot[] KeepOpen { get; init; } = [];

    public Extent StartExtent => Extent.Around([StartZone.From, StartZone.To]);

    public string[] SourceFiles => [$"Maps/Terrains/{Terrain.Method.DeclaringType!.Name}.cs", $"Maps/Battles/{Scene}.cs"];

    public Landscape Survey()
    {
        var land = Fieldworks(Terrain());
        var units = PlayerUnits.Concat(EnemyUnits).Select(unit => unit.Place);
        var open = Spot.Points([.. Objectives.Select(each => each.Flag), .. units, .. SummoningPoints, .. KeepOpen]);
        new Wilderness(land, Season, open).Grow();
        return land;
    }
}
