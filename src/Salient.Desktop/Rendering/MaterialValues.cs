namespace Salient.Desktop;

/// <summary>
/// What drawing reads of a material, kept on it until the material changes. Each property is a look-up by name, and a frame
/// of a battle reads some ten of them for each of about a thousand meshes and sprites, nearly all unchanged since the last.
/// </summary>
internal sealed class MaterialValues
{
    private static readonly string[] Sheets = [Material.MainTextureName, "_StandTex", "_CrouchTex", "_ProneTex"];

    private int changes = -1;

    private MaterialValues(Material material, Technique technique) => (Material, Technique) = (material, technique);

    /// <summary>What the values are read from.</summary>
    public Material Material { get; }

    public Technique Technique { get; private set; }

    /// <summary>The straight colour with everything that tints or fades it (<see cref="Technique.Tint"/>).</summary>
    public Color Tint { get; private set; }

    /// <summary>Nothing is drawn of a mesh whose material is wholly faded.</summary>
    public bool IsShown { get; private set; }

    /// <summary>How far towards the camera it is drawn, in metres.</summary>
    public float Offset { get; private set; }

    /// <summary>Opaque meshes of one group look alike, and may share a draw.</summary>
    public int Group { get; private set; }

    public Texture? MainTexture { get; private set; }

    public Texture? Drifts { get; private set; }

    public bool IsSnowy { get; private set; }

    public Color Color { get; private set; }

    public Color MainColor { get; private set; }

    /// <summary>The main texture's scale (x, y) and offset (z, w).</summary>
    public Vector4 Tiling { get; private set; }

    /// <summary>How the material turns the sun, across the level.</summary>
    public Vector2 LightShift { get; private set; }

    /// <summary>How strongly the sun shades it.</summary>
    public float Shading { get; private set; }

    /// <summary>For a sprite: the sheet that it shows now, and which of its frames.</summary>
    public Texture? Sheet { get; private set; }

    public int Frame { get; private set; }

    public float Glow { get; private set; }

    /// <summary>How high a sprite stands over the ground, which its drop shadow shows; nothing for one without a shadow.</summary>
    public float Height { get; private set; }

    /// <summary>What is read of the material now.</summary>
    /// <exception cref="InvalidOperationException">The material names a shader that no technique stands for.</exception>
    public static MaterialValues Of(Material material)
    {
        var values = material.Kept as MaterialValues;
        if (values?.changes == material.Changes)
            return values!;

        var technique = Technique.Of(material);
        if (values is null)
            material.Kept = values = new MaterialValues(material, technique);
        values.Read(material, technique);
        return values;
    }

    private void Read(Material material, Technique technique)
    {
        changes = material.Changes;
        Technique = technique;
        Tint = technique.Tint(material);
        IsShown = material.GetFloat("_Alpha", 1) > 0;
        Offset = material.GetFloat("_Offset");
        MainTexture = material.MainTexture;
        Drifts = material.GetTexture("_SnowTex");
        IsSnowy = material.GetFloat("_SnowSwitch") > 0;
        Group = HashCode.Combine(MainTexture, technique.Finish, Drifts, IsSnowy);
        Color = material.GetColor("_Color");
        MainColor = material.GetColor("_MainColor");
        Tiling = material.GetVector(Material.MainTilingName, new Vector4(1, 1, 0, 0));
        LightShift = material.GetVector("_Light").AsVector2();
        Shading = material.GetFloat("_ndlFactor", 1) * material.GetFloat("_lightSwitch", 1);
        Sheet = material.GetTexture(Sheets[Math.Clamp((int)material.GetFloat("_TexSel"), 0, Sheets.Length - 1)]);
        Frame = (int)material.GetFloat("_FrameIndex");
        Glow = material.GetFloat("_Glow", technique.Glow);
        Height = material.GetFloat("_Height", technique.Height);
    }
}
