namespace Engine;

/// <summary>
/// How a surface is shaded: a colour, an optional texture, lit or unlit, and named float, colour and
/// texture properties that shaders read (for example "_Saturation" for a gray-scale fade). A material
/// is shared by every renderer that uses it; <see cref="Renderer.Material"/> gives a renderer its own copy.
/// </summary>
public sealed class Material : ConfigAsset
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";
    /// <summary>Saturation read by the lit shader: 1 is full colour, 0 gray.</summary>
    public const string SaturationProperty = "_Saturation";
    /// <summary>A second saturation name that some effects drive; the shader multiplies both.</summary>
    public const string BaseSaturationProperty = "BASE_SATURATION";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    public Material()
    {
        _colors[ColorProperty] = Color.White;
    }

    /// <summary>A copy of <paramref name="source"/> with all its properties.</summary>
    public Material(Material source)
    {
        if (ReferenceEquals(source, null)) throw new ArgumentNullException(nameof(source));
        Name = source.Name;
        Shader = source.Shader;
        Lit = source.Lit;
        Transparent = source.Transparent;
        RenderQueue = source.RenderQueue;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
    }

    /// <summary>Descriptive shader name ("Lit", "Unlit", "Sky"...); shading follows <see cref="Lit"/>.</summary>
    public string Shader { get; set; } = "Lit";

    /// <summary>Lit by the directional light and ambient; false draws the flat colour.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Drawn after opaque geometry with alpha blending.</summary>
    public bool Transparent { get; set; }

    /// <summary>Draw order among transparent materials (lower first).</summary>
    public int RenderQueue { get; set; } = 2000;

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public bool TryGetFloat(string name, out float value) => _floats.TryGetValue(name, out value);

    public void SetInt(string name, int value) => _floats[name] = value;

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.Clear;

    public bool HasColor(string name) => _colors.ContainsKey(name);

    public void SetTexture(string name, Texture texture)
    {
        if (texture == null) _textures.Remove(name);
        else _textures[name] = texture;
    }

    public Texture GetTexture(string name) => _textures.TryGetValue(name, out var t) && t ? t : null;

    /// <summary>Product of the two saturation properties (each 1 when unset).</summary>
    public float Saturation
    {
        get
        {
            float a = _floats.TryGetValue(SaturationProperty, out var s) ? s : 1f;
            float b = _floats.TryGetValue(BaseSaturationProperty, out var t) ? t : 1f;
            return a * b;
        }
    }

    public void CopyPropertiesFrom(Material other)
    {
        foreach (var kv in other._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in other._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in other._textures) _textures[kv.Key] = kv.Value;
    }
}
