namespace Salient.Game;

/// <summary>Makes the roofs of a building, or of a group of them, see-through while anybody is inside.</summary>
public sealed class BuildingTransparency : Component
{
    /// <summary>A map marks the materials that may turn see-through by giving them this shader.</summary>
    public const string TRANS_SHADER = "normal3dSimpleTrans";
    public const string NORMAL_SHADER = "normal3dSimple";

    /// <summary>The parts to look at, besides this node itself.</summary>
    [Authored] public List<Node> transparentList = [];

    private readonly List<Material> mats = [];

    /// <summary>The occupied positions.</summary>
    public int cnt { get; private set; }

    public void inc()
    {
        if (++cnt == 1)
            useShader(TRANS_SHADER);
    }

    public void dec()
    {
        if (--cnt == 0)
            useShader(NORMAL_SHADER);
    }

    protected override void OnStart()
    {
        foreach (var part in transparentList.Append(Node).Distinct())
            if (part.Get<MeshRenderer>() is { SharedMaterial.Shader: TRANS_SHADER } roof)
                mats.Add(roof.OwnMaterial);
        useShader(NORMAL_SHADER);

        // A campaign's guns may have moved in before this start.
        foreach (var position in Node.GetAllBelow<BuildingInfo>())
        {
            position._transManager = this;
            if (position.isOccupied)
                inc();
        }
    }

    private void useShader(string shader)
    {
        foreach (var material in mats)
            material.Shader = shader;
    }
}
