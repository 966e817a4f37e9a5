using System.Globalization;

namespace Salient.Game;

/// <summary>Shows each ground marker's number beside it on the map.</summary>
public sealed class ArenaMarkerSigns : Component
{
    /// <summary>Out from under the unit that is summoned there.</summary>
    private static readonly Vector3 Beside = new(0, 0, -7);

    [Authored] public Node signTemplate = null!;

    private readonly List<(Box Sign, Vector3 Place)> signs = [];

    protected override void OnStart()
    {
        foreach (var (index, marker) in Arena.enemyAnchor.Children.Index())
        {
            var sign = signTemplate.Clone(Node);
            (sign.Active, sign.At<Label>("number").Text) = (true, index.ToString(CultureInfo.InvariantCulture));
            signs.Add((sign.Box, marker.Position + Beside));
        }
    }

    protected override void OnLateUpdate()
    {
        var camera = StaticsContainer.current!.mainCam;
        foreach (var (sign, place) in signs)
            sign.ScreenPosition = camera.WorldToScreen(place);
    }
}
