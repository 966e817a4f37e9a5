namespace Salient.Content.Soldiers;

// Its other parts: Firearm.Armoury.cs.
/// <summary>Something a soldier holds, measured from where it meets his shoulder, with z running to the muzzle.</summary>
/// <param name="Length">How far ahead the muzzle is.</param>
/// <param name="Flash">The length of the muzzle flash; 0 for none.</param>
internal sealed partial record Firearm(float Length, float Flash, Action<Sculpture> Body)
{
    /// <summary>Where the right hand and the left hand hold it.</summary>
    public Vector3 Grip { get; init; } = new(0.01f, -0.03f, 0.27f);
    public Vector3 Fore { get; init; } = new(-0.02f, -0.03f, 0.56f);

    /// <summary>How far from the shoulder a standing man fires it.</summary>
    public Vector3 Carry { get; init; }

    /// <summary>Where an open-ended tube blows its exhaust out behind.</summary>
    public Vector3? Venturi { get; init; }

    public Action<Sculpture>? OnBack { get; init; }

    public void Sculpt(Sculpture weapon, bool fires)
    {
        Body(weapon);
        if (!fires || Flash <= 0)
            return;

        AddFlash(weapon, (Venturi ?? Vector3.Zero) with { Z = Length }, Flash);
        if (Venturi is { } rear)
            AddFlash(weapon, rear, -2 * Flash);
    }

    private static void AddFlash(Sculpture weapon, Vector3 at, float length)
    {
        float girth = MathF.Abs(length) * 0.2f;
        var heart = at + new Vector3(0, 0, length * 0.3f);
        var above = new Vector3(0, girth, -0.3f * girth);
        weapon.Limb(Finish.Flame, heart, at + new Vector3(0, 0, length), girth, 0.004f)
            .Limb(Finish.Flame, heart, heart + new Vector3(-2.2f * girth, 0, length * 0.25f), girth * 0.6f, 0.004f)
            .Limb(Finish.Flame, heart, heart + new Vector3(2.2f * girth, 0, length * 0.25f), girth * 0.6f, 0.004f)
            .Limb(Finish.FlameCore, heart + above, heart + above + new Vector3(0, 0, length * 0.45f), girth * 0.6f, 0.004f);
    }
}
