using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>The camera and the floor of the preview stage, which are set up anew for each unit.</summary>
public sealed class PreviewStudio : Component
{
    private static readonly Color Earth = Color.Hex(0x9A9478);

    // Soldiers are flat pictures and planes are posed, so both are seen from straight above.
    private static readonly Shot Squad = new(Angles: new(90, 0, 0), Lift: 0, Floor: Color.Hex(0x8E9468));
    private static readonly Shot Flight = new(Angles: new(90, 0, 0), Lift: 0, Floor: Color.Hex(0x86A2B8));
    private static readonly Shot Model = new(Angles: new(27, 174, 0), Lift: 0.24f, Earth);
    private static readonly Shot ModelWithFlatCrew = new(Angles: new(58, 174, 0), Lift: 0.2f, Earth);

    [Authored] public Camera camera = null!;

    /// <summary>A soft pool of light, for a view of size 1.</summary>
    [Authored] public Renderer floor = null!;

    /// <summary>Aims at a unit that still faces north. A vehicle is scaled until it, and the sweep of its gun, fill the view.</summary>
    /// <param name="viewSize">Half the height of the view.</param>
    public void Frame(Node unit, UnitType type, float viewSize)
    {
        var shot = type switch
        {
            UnitType.Infantry => Squad,
            UnitType.Plane => Flight,
            _ => unit.GetBelow<imgRecoilHelper>() is null ? Model : ModelWithFlatCrew,
        };

        if (type == UnitType.Vehicle)
            unit.LocalScale = new Vector3(viewSize / Reach(unit));
        camera.Size = viewSize;
        camera.Node.Position = unit.Position + shot.Lift * viewSize * Vector3.Up;
        camera.Node.Angles = shot.Angles;
        floor.Node.LocalScale = new Vector3(viewSize);
        floor.OwnMaterial.Set(GlobalManager._ColorVal, shot.Floor);
    }

    /// <summary>How far the model stands out from its origin, not counting the muzzle flashes that wait unseen.</summary>
    private static float Reach(Node unit) => unit.GetAllBelow<MeshRenderer>()
        .Where(part => part.SharedMaterial?.GetFloat(GlobalManager._Alpha, 1) > 0)
        .Select(part => (Vector3.Abs(part.WorldBounds.Center - unit.Position) + part.WorldBounds.Size / 2).Length())
        .Append(1).Max();

    /// <param name="Lift">How far above the floor the camera aims, as a share of the view's size.</param>
    private readonly record struct Shot(Vector3 Angles, float Lift, Color Floor);
}
