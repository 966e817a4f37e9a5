/*
 * Builds the three poses of a gun's crewman from a base stance, Kneeling for the gunner and Braced
 * for the loader. Each pose is a copy with a few parts replaced, so a change to a base stance
 * reaches the poses derived from it.
 */
namespace Salient.Content.Soldiers;

public enum CrewRole { Gunner, Loader }

/// <summary>What one man of a gun's crew does: he waits, he braces for the shot, and he serves the gun.</summary>
internal sealed record CrewDrill(Firearm Holds, Pose Waiting, Pose AtTheShot, Pose Serving)
{
    private static readonly Pose Kneeling = new()
    {
        Hips = new(0, 0.44f, -0.34f), Trunk = new(24, 0, 0), Head = new(10, 0, 0), Knees = new(0.55f, 0.1f, 1),
        LeftFoot = new(-0.24f, 0.06f, 0.1f), RightFoot = new(0.13f, 0.14f, -0.64f),
    };

    private static readonly Pose Braced = new()
    {
        Hips = new(0, 0.78f, -0.42f), Trunk = new(22, 12, 0), Head = new(10, 0, 0),
        LeftFoot = new(-0.27f, 0.06f, -0.12f), RightFoot = new(0.26f, 0.06f, -0.68f),
    };

    public static CrewDrill Of(CrewRole role) => role == CrewRole.Gunner ? Gunner() : Loader();

    private static CrewDrill Gunner()
    {
        // The gunner holds nothing, so his hands are placed outright; at the shot and in serving
        // only the right hand leaves its place.
        var laying = Kneeling with { LeftHand = new(-0.17f, 0.8f, 0.36f), RightHand = new(0.17f, 0.8f, 0.36f) };
        return new(Firearm.Nothing, laying,
            AtTheShot: laying with { Trunk = new(14, 6, 0), Head = new(25, 0, 0), RightHand = new(0.2f, 0.8f, 0.22f) },
            Serving: laying with { Trunk = new(30, 28, 5), Head = new(20, 45, 0), RightHand = new(0.5f, 0.6f, 0.02f) });
    }

    private static CrewDrill Loader()
    {
        var ready = Braced with { Butt = new(0.24f, 0.98f, -0.02f), Aim = new(-8, -52, 0) };
        var turnedAway = ready with { Trunk = new(34, 38, 0), Head = new(35, 50, 0), Butt = new(0.36f, 0.8f, -0.14f) };
        var ramming = Braced with { Hips = new(0, 0.72f, -0.24f), Trunk = new(38, 8, 0), Butt = new(0.04f, 0.9f, 0.32f) };
        var shell = Firearm.Shell;
        // Holding comes last, when Butt and Aim are final. Ramming starts from Braced and not from
        // ready, so it does not inherit ready's Aim.
        return new(shell, ready.Holding(shell), turnedAway.Holding(shell), ramming.Holding(shell));
    }
}
