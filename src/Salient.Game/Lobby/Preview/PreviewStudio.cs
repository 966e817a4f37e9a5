using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>The camera and the floor of the preview stage, which are set up anew for each kind of unit.</summary>
public sealed class PreviewStudio : Component
{
    /// <summary>By <see cref="UnitType"/>. Soldiers are flat pictures and planes are posed, so both are seen from above.</summary>
    private static readonly Shot[] Shots =
    [
        new(Angles: new(90, 0, 0), Magnification: 1, Lift: 0, Floor: Color.Hex(0x8E9468)),
        new(Angles: new(27, 174, 0), Magnification: 1.5f, Lift: 0.2f, Floor: Color.Hex(0x9A9478)),
        new(Angles: new(90, 0, 0), Magnification: 1, Lift: 0, Floor: Color.Hex(0x86A2B8)),
    ];

    [Authored] public Camera camera = null!;

    /// <summary>A soft pool of light of radius 1.</summary>
    [Authored] public Renderer floor = null!;

    /// <param name="viewSize">Half the height of the view.</param>
    public void Frame(Node unit, UnitType type, float viewSize)
    {
        var shot = Shots[(int)type];
        unit.LocalScale = new Vector3(shot.Magnification);
        camera.Size = viewSize;
        camera.Node.Position = unit.Position + shot.Lift * viewSize * Vector3.Up;
        camera.Node.Angles = shot.Angles;
        floor.Node.LocalScale = new Vector3(viewSize);
        floor.OwnMaterial.Set(GlobalManager._ColorVal, shot.Floor);
    }

    /// <param name="Lift">How far above the floor the camera aims, as a share of the view's size.</param>
    private readonly record struct Shot(Vector3 Angles, float Magnification, float Lift, Color Floor);
}
