namespace Salient.Content.Models.Aircraft;

/// <summary>The picture that follows an aircraft over the ground.</summary>
internal static class AircraftShadow
{
    /// <summary>The metres that the capture tool's view spans, and so every shadow picture.</summary>
    private const float Span = 32.8f;

    /// <summary>The part of the picture that the largest aircraft needs. The empty rest is not worth blending.</summary>
    private const float Wingspan = 23, Length = 16;

    private const float Opacity = 0.36f;

    public static Node Template()
    {
        var sheet = Shape.Sheet(Outline.Rectangle(Wingspan, Length))
            .With(corner => corner with { Uv = new Vector2(0.5f + corner.Position.X / Span, 0.5f - corner.Position.Z / Span) });
        var material = new Material(Constants.planeShadow, Shaders.Decal).Set("_Color", Color.Black with { A = Opacity });

        var shadow = new Node(Constants.planeShadow);
        shadow.Add(new MeshRenderer { Mesh = sheet.ToMesh(), SharedMaterial = material });
        shadow.Add<planeShadowPos>();
        return shadow;
    }
}
