namespace Salient.Content.Maps;

internal static class StartZone
{
    private static readonly Color Warning = Color.Hex(0xF0402C, 0.85f);

    /// <summary>A unit cube scaled to the zone.</summary>
    public static Node Box(Battle battle)
    {
        var zone = PlotOf(battle);
        return new Node("startBound") { LocalPosition = zone.Centre.AtHeight(0), LocalScale = new(zone.Width, 1, zone.Depth) };
    }

    /// <summary>
    /// A front line as on a staff map, toothed on the enemy's side, so that the player sees where he may not go.
    /// </summary>
    public static Node Border(Battle battle, Landscape land)
    {
        var zone = PlotOf(battle);
        var line = new Course([.. zone.Corners, zone.Corners[0]], 0);
        var dashes = new Model(new Plot(Vector2.Zero, 0, 0, Compass.North));
        foreach (var along in line.Every(6).Where(along => land.Extent.Grown(-1).Contains(line.At(along))))
        {
            var dash = new Plot(line.At(along), 0, 0, Compass.Bearing(line.DirectionAt(along)));
            dashes.Block(Stuff.Rough, dash.Inner(0, 0, 0.5f, 4), top: 0)
                .Block(Stuff.Rough, dash.Inner(0.85f, 0, 1.2f, 0.5f), top: 0);
        }

        var node = new Node("frontLine");
        node.Add(new MeshRenderer
        {
            Mesh = Scenery.Merge([dashes], _ => Landscape.Level),
            SharedMaterial = new Material("frontLine", Shaders.Decal).Set("_Color", Warning),
        });
        return node;
    }

    private static Plot PlotOf(Battle battle)
    {
        var zone = battle.StartExtent;
        return new Plot((zone.Min + zone.Max) / 2, zone.Size.X, zone.Size.Y, Compass.North);
    }
}
