namespace Salient.Engine;

/// <summary>The one sun, in the north-west. Painted shadows use these figures too, so that they match the cast ones.</summary>
public static class Sun
{
    /// <summary>How far east (x) and north (y) a shadow falls for each metre of height.</summary>
    public static readonly Vector2 ShadowPerMetre = new(0.5f, -0.42f);

    public static readonly Color ShadowColor = new(0.03f, 0.05f, 0.1f, 0.42f);

    /// <summary>From the ground towards the sun.</summary>
    public static readonly Vector3 Direction = (-ShadowPerMetre).AtHeight(1).Normalized;
}
