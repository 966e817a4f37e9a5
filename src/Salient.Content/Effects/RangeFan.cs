namespace Salient.Content.Effects;

/// <summary>The ring of wedges that shows how far the selected unit sees and shoots; the game cuts each wedge by itself.</summary>
internal static class RangeFan
{
    private const int Directions = 72;
    private const float WedgeAngle = 360f / Directions;

    public static Node Template()
    {
        // The wedge is a single triangle that reaches just past the unit circle; the shader rounds it off.
        var side = MathF.Tan(WedgeAngle / 2 * Maths.ToRadians);
        var wedge = new Mesh { Vertices = [Corner(0, 0), Corner(-side, 1), Corner(side, 1)], Indices = [0, 1, 2] };
        var look = new Material("rangeFan", Shaders.RangeFan).Set("_View", 1).Set("_Fire", 1).Set("_View_Fire", 0);

        var fan = new Node("RangePrefab");
        for (var i = 0; i < Directions; i++)
        {
            var direction = fan.AddChild(new Node($"direction{i}") { LocalAngles = new Vector3(0, i * WedgeAngle, 0) });
            direction.AddChild("fan").Add(new MeshRenderer { Mesh = wedge, SharedMaterial = look });
        }

        return fan;
    }

    private static Vertex Corner(float x, float z) => new(new Vector3(x, 0, z), Vector3.Up, new Vector2(x, z), Color.White.Pack());
}
