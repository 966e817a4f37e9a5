/*
 * Chooses a renderer's material by season, lobby use and quality level, then adjusts its lighting,
 * shader and shadow offsets. It all happens in one pass of init, which stores the offsets first,
 * swaps the shared material next, and only then writes per-renderer values through OwnMaterial. It
 * stops early when there is no renderer, when the wanted material is already on, or when none
 * loads.
 */
namespace Salient.Game;

/// <summary>Dresses a renderer in its summer or its winter material.</summary>
public sealed class winterCamo : Component
{
    private const string PreviewSuffix = "@";
    private const string RichShaderPrefix = "vehShow";
    private const string SimpleShader = "vehShowSimp";
    private const string LightingFactor = "_ndlFactor";
    private const string ShadowOffsetY = "_shadowYOff";
    private const string ShadowOffsetZ = "_shadowZOff";
    /// <summary>
    /// The tests ask for more than this, so a factor of 0 counts as authored.
    /// </summary>
    private const float NotSet = -1;

    [Authored] public string mat = "";

    /// <summary>Empty when the part looks the same all year.</summary>
    [Authored] public string winterMat = "";
    [Authored] public float shadowYOff;
    [Authored] public float shadowZOff;
    [Authored] public float ndlFactor = NotSet;
    [Authored] public float ndlFactorWin = NotSet;

    /// <summary>Offsets other than zero replace the template's.</summary>
    public void init(float _shadowYOff, float _shadowZOff, bool isLobby)
    {
        if (Node.Get<Renderer>() is not { } renderer)
            return;

        shadowYOff = _shadowYOff != 0 ? _shadowYOff : shadowYOff;
        shadowZOff = _shadowZOff != 0 ? _shadowZOff : shadowZOff;

        var isWinter = StaticsContainer.current?.isWinter == true;
        var wanted = isWinter && winterMat != "" ? winterMat : mat;
        if (renderer.SharedMaterial?.Name == wanted)
            return;

        var isLowQuality = SettingsManager.settingsLv == 1;
        // A null preview falls through to the plain material on the next line.
        var preview = isLobby && !isLowQuality ? UnitAssets.Load<Material>(wanted + PreviewSuffix) : null;
        if ((preview ?? UnitAssets.Load<Material>(wanted)) is not { } material)
            return;

        renderer.SharedMaterial = material;
        // Without a winter factor the ordinary one serves in winter too: 0.5 with a winter value
        // of -1 gives 0.5.
        var lighting = isWinter && ndlFactorWin > NotSet ? ndlFactorWin : ndlFactor;
        if (lighting > NotSet && material.Has(LightingFactor))
            renderer.OwnMaterial.Set(LightingFactor, lighting);

        if (isLowQuality && material.Shader.StartsWith(RichShaderPrefix, StringComparison.Ordinal))
            renderer.OwnMaterial.Shader = SimpleShader;
        else if (shadowYOff + shadowZOff > 0 && material.Has(ShadowOffsetY))
            renderer.OwnMaterial.Set(ShadowOffsetY, shadowYOff).Set(ShadowOffsetZ, shadowZOff);
    }
}
