/*
 * Fits the map's scenery to the graphics setting and the season. findTerrain() records the ground
 * and its size, on which the camera's limits in this class depend, and picks the ground's shader.
 * setWinterBuildings() puts snow on buildings and trees through restyle(), which swaps materials
 * by group name.
 */
namespace Salient.Game;

public sealed partial class StaticsContainer
{
    private const string PlainTerrainShader = "normalTerrain";
    private const string ShadedTerrainShader = "normalTerrainShadow";
    private const string SnowTexture = "_SnowTex";
    private const string SnowSwitch = "_SnowSwitch";

    /// <summary>None on the preview stage.</summary>
    public Node? mainTerrain;

    /// <summary>The map's extent to the east and to the north.</summary>
    public Vector2 terrainSize { get; private set; }

    private void findTerrain()
    {
        mainTerrain = World.FindTagged("MainTerrain");
        if (mainTerrain?.Get<Terrain>() is not { } terrain)
            return;

        terrainSize = terrain.Size;
        var (unwanted, wanted) = SettingsManager.settingsLv > 1
            ? (PlainTerrainShader, ShadedTerrainShader)
            : (ShadedTerrainShader, PlainTerrainShader);
        // Swaps only between these two shaders; ground with any other keeps it, whatever the
        // setting.
        if (mainTerrain.Get<Renderer>() is { } ground && ground.SharedMaterial?.Shader == unwanted)
            ground.OwnMaterial.Shader = wanted;
    }

    private void setWinterBuildings()
    {
        var snow = isWinter ? Library.BuiltIn<Texture>("Lightbeam_Cloud") : null;
        // Runs in every season: outside winter the null texture clears any snow the building
        // materials carry. Trees are left alone then.
        restyle("buildings", SnowTexture, material => material.Set(SnowTexture, snow));
        if (isWinter)
            restyle("Tree", SnowSwitch, material => material.Set(SnowSwitch, 1));
    }

    /// <summary>Works on copies, since other maps may show the same materials; what was shared stays shared.</summary>
    private static void restyle(string groupName, string property, Func<Material, Material> change)
    {
        // Maps each original to its one copy: ten renderers sharing a material cause a single
        // change and share the result.
        var restyled = new Dictionary<Material, Material>();
        foreach (var renderer in World.Find(groupName)?.GetAllBelow<Renderer>() ?? [])
        {
            // Materials lacking the property are passed over, and a missing group gives an empty
            // loop.
            if (renderer.SharedMaterial is not { } original || !original.Has(property))
                continue;
            if (!restyled.TryGetValue(original, out var copy))
                restyled[original] = copy = change(original.Copy());
            renderer.SharedMaterial = copy;
        }
    }
}
