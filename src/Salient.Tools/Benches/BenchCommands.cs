/*
 * Builds the commands that each open a window with a FieldPanel on one tool. The wave editor needs
 * only a host and a canvas, while the others start a Studio and enter the arena map, which
 * MapSurface lets the author drag and zoom. Both unit benches go through OpenRange, which checks
 * the keys, places markers and dummies, and hands them to the unitEditor before that joins the
 * world.
 */
using System.CommandLine;
using Salient.Content.Layouts;
using Salient.Desktop;

namespace Salient.Tools;

/// <summary>The tools that open a window with a panel, and their work scenes.</summary>
internal static class BenchCommands
{
    private const float WavePanelWidth = 1896;
    private const float FlightHeight = 45;
    /// <summary>
    /// MapSurface reckons the view as twice this high, so the range opens on 72 metres from top to
    /// bottom.
    /// </summary>
    private const float RangeViewSize = 36;

    // Places on the arena's proving ground, in metres east and north. The view leaves room for the panel on the left.
    private static readonly Vector2 RangeView = new(152, 88), TankLine = new(206, 66);
    /// <summary>
    /// The spawned unit appears at the anchor and its dummy stands at the prey's place, here 40
    /// metres further east, which is the way the markers face.
    /// </summary>
    private static readonly (Vector2 Anchor, Vector2 Prey) Vehicles = (new(146, 88), new(186, 86));
    private static readonly (Vector2 Anchor, Vector2 Prey) Squads = (new(150, 76), new(178, 74));
    private static readonly (Vector2 Anchor, Vector2 Prey) Planes = (new(148, 106), new(186, 110));

    public static Command Waves()
    {
        var folder = new Option<string>("--folder")
        {
            Description = $"Where {AIWaveEditor.waveFile} is. The game's own is in content/data.",
            DefaultValueFactory = _ => DesktopDevice.UsualFolder,
        };
        return new ToolCommand<AIWaveEditor>("waves", "Edits the commander's strategies.", (tool, arguments) =>
        {
            // The game is not started, for it would put a save beside the file.
            using var host = Studio.NewHost(new Device { DataFolder = Path.GetFullPath(arguments.GetRequiredValue(folder)) });
            // The host comes first, since the tool's OnCreate reads the wave file from the data
            // folder that the host was given.
            FieldPanel.Open(World.Add(Kit.Battle.Canvas("Canvas").With(tool)), tool, WavePanelWidth);
            using var window = new GameWindow(host);
            window.Run();
        }, folder);
    }

    public static Command Units() => new ToolCommand<unitEditor>(
        "unit-bench", "Spawns any unit beside three immortal dummies.", (tool, _) => OpenRange(tool, withTanks: false));

    public static Command Range() => new ToolCommand<unitEditor>(
        "range", "The unit bench, with a line of six enemy tanks.", (tool, _) => OpenRange(tool, withTanks: true));

    public static Command Projectiles() =>
        new ToolCommand<projEditor>("projectile-bench", "Shows a projectile's record and template.", (tool, _) =>
        {
            using var studio = new Studio();
            // For an unknown key createNew would show "projTest" without a word, so a mistyped one
            // is refused here. An empty key passes, as none was asked for.
            if (tool.p_key != "" && !GlobalManager.projStats.ContainsKey(tool.p_key))
                throw new ToolException($"There is no projectile \"{tool.p_key}\".");

            var range = studio.EnterMap(GlobalManager.gameConfig.ArenaMap.sceneName);
            // The tool must sit on the range's own node, where createNew looks for the
            // ProjectileProcessor.
            range.Node.Add(tool).createNew();
            FieldPanel.Open(MapSurface.CanvasOver(range), tool);
            studio.RunInWindow();
        });

    private static void OpenRange(unitEditor tool, bool withTanks)
    {
        using var studio = new Studio();
        // The records are not used here: the call is made so that an unknown key is refused before
        // the map is entered.
        foreach (var key in tool.add_u_key.Append(tool.u_key).Where(key => key != ""))
            Studio.Record(key);

        var range = studio.EnterMap(GlobalManager.gameConfig.ArenaMap.sceneName);
        range.Node.Need<AIHub>().setDmgRatio(1);
        (range.mainCam.Size, range.mainCam.Node.Position) = (RangeViewSize, RangeView.AtHeight(range.mainCam.Node.Position.Y));

        // The tool's OnStart enlists the dummies and createNew reads the anchors, so all six are
        // set before the tool is added.
        tool.vehAnchor = Marker("vehAnchor", OnGround(Vehicles.Anchor));
        tool.infAnchor = Marker("infAnchor", OnGround(Squads.Anchor));
        tool.plAnchor = Marker("plAnchor", Planes.Anchor.AtHeight(FlightHeight));
        tool.preyVeh = Dummy.Place("testVehImmortal", OnGround(Vehicles.Prey));
        tool.preyInf = Dummy.Place("testInfImmortal", OnGround(Squads.Prey));
        tool.preyPlane = Dummy.Place("testPlaneImmortal", Planes.Prey.AtHeight(FlightHeight));
        World.Add("Unit bench").Add(tool);
        if (tool.u_key != "")
            tool.createNew();
        // The six tanks stand 8 metres apart, from 66 to 106 north, and appear only after the
        // component's delay.
        if (withTanks)
            Marker("Tank line", OnGround(TankLine)).Add<testTankStep1>().tank =
                ABManager.NeedAsset<Node>(ABManager.abNames.sprites, "test");

        FieldPanel.Open(MapSurface.CanvasOver(range), tool);
        studio.RunInWindow();
    }

    private static Vector3 OnGround(Vector2 place) => place.AtHeight(Terrain.Current!.HeightAt(place.AtHeight(0)));

    /// <summary>It faces east, down the range.</summary>
    private static Node Marker(string name, Vector3 place) =>
        World.Add(new Node(name) { LocalPosition = place, LocalAngles = new Vector3(0, 90, 0) });
}
