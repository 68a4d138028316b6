namespace Engine;

/// <summary>
/// Per-renderer overrides of material properties, so many renderers can share one material and still
/// differ in colour. Renderers copy the block when it is set.
/// </summary>
public sealed class MaterialPropertyBlock
{
    internal readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, Color> Colors = new(StringComparer.Ordinal);

    public bool IsEmpty => Floats.Count == 0 && Colors.Count == 0;

    public void SetFloat(string name, float value) => Floats[name] = value;

    public float GetFloat(string name) => Floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetColor(string name, Color value) => Colors[name] = value;

    public Color GetColor(string name) => Colors.TryGetValue(name, out var c) ? c : Color.Clear;

    public bool HasColor(string name) => Colors.ContainsKey(name);

    public bool HasFloat(string name) => Floats.ContainsKey(name);

    public void Clear()
    {
        Floats.Clear();
        Colors.Clear();
    }

    internal void CopyTo(MaterialPropertyBlock other)
    {
        other.Clear();
        foreach (var kv in Floats) other.Floats[kv.Key] = kv.Value;
        foreach (var kv in Colors) other.Colors[kv.Key] = kv.Value;
    }
}
