/*
 * Measures how deep the ground lies below a camera by casting rays, and writes the result as a
 * grey picture. OnUpdate turns a flag into a coroutine, calibrate before startBake, and work marks
 * the tool busy until its steps end. Calibration fits the camera's size to the parent and its far
 * plane to the ground. The bake scales by both, so they must be right before it starts, and it
 * destroys the node once the picture is written.
 */
namespace Salient.Tools;

/// <summary>
/// Bakes how far the ground lies below the camera on its node: black at the camera, white at its far plane. The node's
/// parent spans the area.
/// </summary>
public sealed class bakeWaterDepth : Component
{
    private const float RayLength = 300;
    private const float DepthBeyondGround = 10;
    private const int FileNumbers = 9999999;

    private static readonly string[] InTheWay = ["Road Network", "buildings", "PostProcessingVolume"];

    [Exposed("The picture's side in pixels.")] public int photoSize = 1024;

    public string dataFolder = "";
    public bool calibrate;
    public bool startBake;

    private bool isWorking;

    /// <summary>A calibration or a bake is asked for or under way.</summary>
    public bool isBusy => calibrate || startBake || isWorking;

    private Camera camera => Node.Need<Camera>();

    protected override void OnUpdate()
    {
        if (calibrate)
        {
            calibrate = false;
            Run(work(calibration()));
        }
        else if (startBake)
        {
            startBake = false;
            Run(work(bake()));
        }
    }

    private IEnumerator<Wait> work(IEnumerator<Wait> steps)
    {
        isWorking = true;
        yield return Wait.For(steps);
        isWorking = false;
    }

    private IEnumerator<Wait> calibration()
    {
        camera.Size = Node.Parent!.LocalScale.X / 2;
        yield return Wait.Frame;

        // Ground 40 below gives a far plane of 50, so that spot bakes as 40 / 50 = 0.8. If nothing
        // is hit within RayLength, the far plane stays as it was.
        if (Physics.Ray(Node.Position, Vector3.Down, RayLength, StaticsContainer.terrainLayer, out var ground))
            camera.Far = ground.Distance + DepthBeyondGround;
        else
            Log.Info("Farclip raycast failed!");
        yield return Wait.Frame;

        Node.LocalPosition = Node.LocalPosition with { X = 0, Y = 0 };
    }

    private IEnumerator<Wait> bake()
    {
        // A side outside 1 to 8192 throws here, before anything in the scene is changed.
        var side = Snapshot.Side(photoSize);
        Node.Parent!.SetParent(null);
        camera.Enabled = false;
        // Names that the scene lacks drop out. The list holds the nodes found now, so that the
        // same ones are turned on again.
        var hidden = InTheWay.Select(World.Find).OfType<Node>().ToList();
        hidden.ForEach(node => node.Active = false);
        yield return Wait.Seconds(0.5f);

        var picture = sound(side);
        hidden.ForEach(node => node.Active = true);

        var number = Dice.Int(0, FileNumbers);
        var path = OutputFile.PathOf(Path.Combine(dataFolder, "water", "bgTex"), $"{number}.png");
        // Write would delete an older picture of this number, so a number already taken ends the
        // bake here.
        if (File.Exists(path))
        {
            Log.Info("File exist!!");
            yield break;
        }

        OutputFile.Write(path, picture.ToPng());
        Log.Info($"depth tex:{number}");
        Node.Destroy();
    }

    // The ground is drawn as one flat sheet, so a render knows nothing of its relief. Its collider does.
    private Snapshot sound(int side)
    {
        var pixels = new byte[4 * side * side];
        for (var index = 0; index < side * side; index++)
        {
            // Maps the pixel's centre to -1..1 with row 0 at the top. With a side of 4, index 0
            // gives (0.5, 3.5) and so (-0.75, 0.75), which camera.Size turns into metres.
            var across = new Vector2(index % side + 0.5f, side - index / side - 0.5f) * 2 / side - Vector2.One;
            var origin = Node.Position + (across * camera.Size).AtHeight(0);
            var depth = Physics.Ray(origin, Vector3.Down, camera.Far, StaticsContainer.terrainLayer, out var ground)
                ? ground.Distance / camera.Far
                : 1;
            BitConverter.TryWriteBytes(pixels.AsSpan(4 * index), Color.White.Shaded(depth).Pack());
        }

        return new Snapshot(side, side, pixels);
    }
}
