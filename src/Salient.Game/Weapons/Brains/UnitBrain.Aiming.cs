namespace Salient.Game;

// Turning toward a target, and back to rest.
public abstract partial class UnitBrain
{
    /// <summary>Degrees off its target within which a weapon fires.</summary>
    protected const float AlignedAngle = 2;

    private const float RestAngle = 5;
    private const int WidestPose = 45;
    private const int LeastPosedLimit = 20;

    /// <summary>Degrees from straight ahead on the mount; positive to the right.</summary>
    protected float localYaw => Node.LocalAngles.Y;

    /// <summary>Stops the weapon at a casual angle, for the preview. One that hardly traverses stays straight.</summary>
    public void setRandomTurretAngle()
    {
        action?.Stop();
        var widest = useRotationLimit switch
        {
            Unlimited => WidestPose,
            < LeastPosedLimit => 0,
            var limit => Math.Min(limit, WidestPose),
        };
        turn(Dice.Float(-widest, widest));
    }

    /// <summary>Lets the turret drift back toward the unit's heading for some seconds.</summary>
    public IEnumerator<Wait> normalPos(float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            if (MathF.Abs(localYaw) > RestAngle)
                turn(stepOf(bearingOf(uc.Node.Forward)));
            yield return Wait.Frame;
        }
    }

    /// <summary>The degrees in the ground plane from the weapon's line of fire to a point; positive to the right.</summary>
    protected float bearingTo(Vector3 point) => bearingOf(point - Node.Position);

    protected float bearingOf(Vector3 direction) => Steering.Bearing(Node, direction);

    /// <summary>As much of a bearing as the weapon can turn in this frame.</summary>
    protected float stepOf(float bearing) => MathF.CopySign(Math.Min(MathF.Abs(bearing), Clock.Delta * turnRate), bearing);

    protected void turn(float degrees) => Node.Turn(Vector3.Up, degrees);

    protected void face(UnitContainer target) => Node.Forward = (target.Node.Position - Node.Position).Flat;
}
