using SkiaSharp;

namespace Salient.Content.Layouts;

/// <summary>The template "actualUnitBundle", on which the lobby and the thumbnail tool put a unit to look at it.</summary>
public sealed class PreviewStage : IContentSet
{
    private const int PictureSize = 900;
    private const float Depth = 60;

    /// <summary>The camera has the sun behind it, which would hide the shadow: it is swung round to the unit's front.</summary>
    private const float ShadowSwing = -85;

    /// <summary>What lies beyond the floor. A panel of this colour shows the picture without a seam.</summary>
    public static readonly Color Darkness = Color.Hex(0x191B16);

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
        [new("Preview stage", output => output.Add(Pack.Ui, Stage()))];

    private static Node Stage()
    {
        var stage = new Node("actualUnitBundle") { LocalAngles = new Vector3(0, ShadowSwing, 0) }.With(new ShadowCatcher());
        stage.AddChild("unitAnchor").LocalAngles = new Vector3(0, -ShadowSwing, 0);

        // The camera stands in the middle of the unit and sees behind itself too, so it can be tilted on the spot.
        var camera = stage.AddChild("Camera").Add(new Camera
        {
            Near = -Depth, Far = Depth, Background = Darkness,
            Target = new RenderTexture { Name = "unitRT", Width = PictureSize, Height = PictureSize, Samples = 4 },
        });
        stage.AddChild("GameplayManager").With(new StaticsContainer { mainCam = camera })
            .With(new TargetSeeker()).With(new gyro());

        var floor = stage.AddChild("floor").Add(new MeshRenderer
        {
            Mesh = FloorSquare(), SharedMaterial = new Material("stageFloor", Shaders.Decal) { MainTexture = PoolOfLight() },
        });
        return stage.With(new PreviewStudio { camera = camera, floor = floor });
    }

    private static Mesh FloorSquare()
    {
        return new Mesh { Vertices = [Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1)], Indices = [0, 1, 2, 0, 2, 3] };

        static Vertex Corner(float x, float z) =>
            new(new Vector3(x, 0, z), Vector3.Up, new Vector2(1 + x, 1 - z) / 2, uint.MaxValue);
    }

    private static Texture PoolOfLight()
    {
        const int size = 512;
        var middle = new SKPoint(size / 2f, size / 2f);
        SKColor[] falloff = [.. new byte[] { 255, 235, 150, 45, 0 }.Select(SKColors.White.WithAlpha)];
        float[] stops = [0, 0.42f, 0.68f, 0.87f, 1];
        using var light = SKShader.CreateRadialGradient(middle, size / 2f, falloff, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = light, IsDither = true };
        using var picture = Picture.Paint(size, size, canvas => canvas.DrawPaint(paint));
        return picture.ToPng("stageFloor");
    }
}
