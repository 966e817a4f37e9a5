namespace Salient.Engine;

/// <summary>The name of a backend's shader, and values for its properties. A material has the properties it was given.</summary>
public sealed class Material : Asset
{
    public const string MainTextureName = "_MainTex";

    /// <summary>The main texture's scale (x, y) and offset (z, w).</summary>
    public const string MainTilingName = "_MainTex_ST";

    [Authored] private Dictionary<string, Vector4> numbers = [];
    [Authored] private Dictionary<string, Texture?> textures = [];
    private string shader = "";

    public Material() { }

    public Material(string name, string shader) => (Name, Shader) = (name, shader);

    [Authored]
    public string Shader
    {
        get => shader;
        set
        {
            shader = value;
            Changes++;
        }
    }

    /// <summary>Goes up with every change of the shader or of a property, so that what is worked out from them can be kept.</summary>
    public int Changes { get; private set; }

    /// <summary>
    /// What a backend keeps worked out from the material, valid while <see cref="Changes"/> stays as it was then. The engine
    /// never reads it, and a copy starts without it.
    /// </summary>
    public object? Kept { get; set; }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => Set(MainTextureName, value);
    }

    public Vector2 MainTextureScale
    {
        get => MainTiling.AsVector2();
        set => Set(MainTilingName, MainTiling with { X = value.X, Y = value.Y });
    }

    public Vector2 MainTextureOffset
    {
        get => new(MainTiling.Z, MainTiling.W);
        set => Set(MainTilingName, MainTiling with { Z = value.X, W = value.Y });
    }

    private Vector4 MainTiling => GetVector(MainTilingName, new Vector4(1, 1, 0, 0));

    /// <summary>Every picture that the material samples.</summary>
    public IEnumerable<Texture> Textures => textures.Values.OfType<Texture>();

    public bool Has(string property) => numbers.ContainsKey(property) || textures.ContainsKey(property);

    public float GetFloat(string property, float fallback = 0) =>
        numbers.TryGetValue(property, out var value) ? value.X : fallback;

    public Vector4 GetVector(string property, Vector4 fallback = default) =>
        numbers.TryGetValue(property, out var value) ? value : fallback;

    public Color GetColor(string property) => Color.From(GetVector(property, Vector4.One));

    public Texture? GetTexture(string property) => textures.TryGetValue(property, out var texture) ? texture : null;

    public Material Set(string property, float value) => Set(property, new Vector4(value, 0, 0, 0));

    public Material Set(string property, Color value) => Set(property, value.ToVector());

    public Material Set(string property, Vector4 value)
    {
        numbers[property] = value;
        Changes++;
        return this;
    }

    public Material Set(string property, Texture? value)
    {
        textures[property] = value;
        Changes++;
        return this;
    }

    public Material Copy() => new(Name, Shader) { numbers = new(numbers), textures = new(textures) };
}
