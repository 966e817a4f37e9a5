namespace Salient.Content.Soldiers;

/// <summary>Flat crewmen who flinch when their gun fires and serve it while it reloads. They show only from above.</summary>
public static class GunCrew
{
    /// <summary>They stand beside guns of true size, so they are less oversized than the infantry.</summary>
    private const float Stature = 0.7f;

    internal static IEnumerable<Crewman> All =>
        from isGerman in (bool[])[true, false] from role in Enum.GetValues<CrewRole>() select new Crewman(isGerman, role);

    /// <param name="weapon">The node of the weapon's brain, or one below it.</param>
    /// <param name="place">Best above whatever of the gun could cover him.</param>
    /// <param name="isAnimated">Plays frames of a sheet. Otherwise he swaps three pictures, and has winter dress.</param>
    public static Node Add(Node weapon, bool isGerman, CrewRole role, Vector3 place, float yaw, bool isAnimated)
    {
        var key = new Crewman(isGerman, role).Key;
        Texture Picture(string suffix) => Asset.Link<Texture>(key + suffix);

        var material = isAnimated
            ? new Material(key, Shaders.AnimatedSoldier) { MainTexture = Picture("_run") }
                .Set("_StandTex", Picture("_stand_reload"))
            : new Material(key, Shaders.Soldier) { MainTexture = Picture("") };

        var man = weapon.AddChild(new Node($"crew{role}") { LocalPosition = place, LocalAngles = new Vector3(0, yaw, 0) });
        var picture = SpriteQuad.Level(Stature);
        var seenFromAbove = new Mesh { Vertices = picture.Vertices, Overhead = picture };
        man.Add(new MeshRenderer { Mesh = seenFromAbove, SharedMaterial = material });
        man.Add(isAnimated
            ? new imgRecoilHelper { isNewAnim = true, newAnim = key }
            : new imgRecoilHelper
            {
                tex = Picture(""), substituteTex = Picture("_fire"), reloadTex = Picture("_reload"),
                winTex = Picture("_w"), winSubstituteTex = Picture("_fire_w"), winReloadTex = Picture("_reload_w"),
            });
        return man;
    }
}
