using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>The camera and the floor of the preview stage, which are set up anew for each unit.</summary>
public sealed class PreviewStudio : Component
{
    /// <summary>At 1 the floor would look round from any angle; at 0 it is round.</summary>
    private const float FloorStretch = 0.7f;
    private const float AerialHeight = 3.3f;

    // Soldiers are flat pictures and planes are posed, so both are seen from straight above.
    private static readonly Shot Squad = new(Angles: new(90, 0, 0), Lift: 0, Floor: Color.Hex(0x8E9468));
    private static readonly Shot Flight = new(Angles: new(90, 0, 0), Lift: 0, Floor: Color.Hex(0x86A2B8));
    private static readonly Shot Model = new(Angles: new(27, 174, 0), Lift: 0.17f, Floor: Color.Hex(0xB0A98C));

    [Authored] public Camera camera = null!;

    /// <summary>A soft pool of light, for a view of size 1.</summary>
    [Authored] public Renderer floor = null!;

    /// <summary>Aims at a unit that still faces north. A vehicle is scaled until the sweep of its gun fills the view.</summary>
    /// <param name="viewSize">Half the height of the view.</param>
    public void Frame(Node unit, UnitType type, float viewSize)
    {
        var shot = type switch { UnitType.Infantry => Squad, UnitType.Plane => Flight, _ => Model };
        if (type == UnitType.Vehicle)
            unit.LocalScale = new Vector3(viewSize / Reach(unit));
        camera.Size = viewSize;
        camera.Node.Position = unit.Position + shot.Lift * viewSize * Vector3.Up;
        camera.Node.Angles = shot.Angles;
        LayFloor(shot, viewSize);
    }

    /// <summary>Centres the floor in the view, drawn out so that a slanting one still backs the whole model.</summary>
    private void LayFloor(Shot shot, float viewSize)
    {
        var (eye, slope) = (camera.Node, MathF.Sin(shot.Angles.X * Maths.ToRadians));
        floor.Node.Position = eye.Position + eye.Forward * shot.Lift * viewSize / slope;
        floor.Node.Angles = shot.Angles with { X = 0 };
        floor.Node.LocalScale = viewSize * new Vector3(1, 1, MathF.Pow(slope, -FloorStretch));
        floor.OwnMaterial.Set(GlobalManager._ColorVal, shot.Floor);
    }

    /// <summary>How far the model stands out from its origin, not counting aerials and unlit muzzle flashes.</summary>
    private static float Reach(Node unit) => unit.GetAllBelow<MeshRenderer>()
        .Where(part => part.SharedMaterial?.GetFloat(GlobalManager._Alpha, 1) > 0)
        .SelectMany(part => part.Mesh?.Vertices ?? [], (part, corner) => part.Node.ToWorld(corner.Position))
        .Select(point => point - unit.Position)
        .Where(offset => offset.Y < AerialHeight)
        .Select(offset => offset.Length())
        .Append(1).Max();

    /// <param name="Lift">How far above the floor the camera aims, as a share of the view's size.</param>
    private readonly record struct Shot(Vector3 Angles, float Lift, Color Floor);
}
