namespace Salient.Game;

/// <summary>What lies under a pixel of the battle map.</summary>
public static class MapRay
{
    private const float Length = 200;

    public static readonly LayerMask terrainLayers = (LayerMask)StaticsContainer.terrainLayer | StaticsContainer.buildingLayer;
    public static readonly LayerMask groundLayers = TargetSeeker.getTargetLayer(TargetSeeker.groundTargetLayers);
    public static readonly LayerMask groundLayersWithTerrain = groundLayers | terrainLayers | StaticsContainer.waterLayer;

    extension(StaticsContainer sc)
    {
        public RayHit? hitUnder(Vector2 pixel, LayerMask layers) =>
            Physics.Ray(sc.mousePosToRayOrigin(pixel), Vector3.Down, Length, layers, out var hit) ? hit : null;

        /// <summary>The ground unit of either side, living or not, that is exactly there.</summary>
        public UnitContainer? unitUnder(Vector2 pixel) => sc.hitUnder(pixel, groundLayers)?.Node.Get<UnitContainer>();

        /// <summary>The unit that is exactly there, or else one of the player's that stands close by.</summary>
        public UnitContainer? unitNear(Vector2 pixel) => sc.unitUnder(pixel)
            ?? (sc.hitUnder(pixel, terrainLayers) is { } ground ? sc.findNearbyCmdUnit(ground.Point, groundLayers) : null);
    }
}
