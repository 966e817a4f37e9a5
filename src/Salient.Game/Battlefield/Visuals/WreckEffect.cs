namespace Salient.Game;

/// <summary>What the destruction effects of vehicles and planes have in common.</summary>
public static class WreckEffect
{
    public const string Fire = "consistentFire";
    public const string Blast = "bigExp";

    private static readonly string[] Movable = [Fire, Blast, "se0", "se1", "se2", "se3", "se4", "se5", "se6", "se7"];

    /// <summary>Moves an effect's fires and explosions to where the unit's anchor has children of the same names.</summary>
    public static void setDeadParticlePosition(Node effect, Node anchor)
    {
        foreach (var name in Movable)
            if (effect.Find(name) is { } part && anchor.Find(name) is { } place)
                (part.Position, part.Rotation) = (place.Position, place.Rotation);
    }
}
