namespace Salient.Content.Effects;

/// <summary>The ring of wedges that shows how far the selected unit sees and shoots; the game cuts each by itself.</summary>
internal static class RangeFan
{
    private const int Directions = 96;
    private const float WedgeAngle = 360f / Directions;

    private static readonly Vector3 NextEdge = Vector3.Forward.RotatedBy(Quaternion.Around(Vector3.Up, WedgeAngle));

    public static Node Template()
    {
        var wedge = new Mesh
        {
            Vertices = [Corner(Vector3.Zero, default), Corner(Vector3.Forward, Vector2.UnitX), Corner(NextEdge, Vector2.UnitY)],
            Indices = [0, 1, 2],
        };
        var look = new Material("rangeFan", Shaders.RangeFan).Set("_View", 1).Set("_Fire", 1).Set("_View_Fire", 0);

        var fan = new Node("RangePrefab");
        for (var i = 0; i < Directions; i++)
        {
            var direction = fan.AddChild(new Node($"direction{i}") { LocalAngles = new Vector3(0, i * WedgeAngle, 0) });
            direction.AddChild("fan").Add(new MeshRenderer { Mesh = wedge, SharedMaterial = look });
        }

        return fan;
    }

    /// <summary>The shader takes the second edge from the normal, and the edge that a corner lies on from its uv.</summary>
    private static Vertex Corner(Vector3 place, Vector2 edge) => new(place, NextEdge, edge, Color.White.Pack());
}
