using Salient.Content.Layouts;

namespace Salient.Tools;

/// <summary>Lets an author drag and zoom a map that has no battle screen.</summary>
internal sealed class MapSurface(StaticsContainer map) : Component, IDragHandler, IWheelHandler
{
    private const float PinchPerNotch = 0.06f;

    /// <summary>A canvas with nothing on it but this surface.</summary>
    public static Node CanvasOver(StaticsContainer map) =>
        World.Add(Kit.Battle.Canvas("Canvas", Kit.Battle.Cover("map").With(new MapSurface(map))));

    public void OnDrag(Pointer pointer)
    {
        var (camera, metresPerPixel) = (map.mainCam.Node, 2 * map.mainCam.Size / Screen.Height);
        camera.Position = map.clampCamPos(camera.Position - (metresPerPixel * pointer.Delta).AtHeight(0));
    }

    public void OnWheel(Pointer pointer) => map.pinchMap(PinchPerNotch * pointer.Wheel.Y);
}
