namespace Engine;

/// <summary>
/// A set of layers as a bit mask (bit n = layer n), convertible to and from int, with the current world's
/// layer names. Name a layer once at start-up with <see cref="SetLayerName"/>.
/// </summary>
public struct LayerMask
{
    public LayerMask(int value) => Value = value;

    public int Value { get; set; }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames)
    {
        var table = Table;
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = table.IndexOf(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string layerName) => Table.IndexOf(layerName);

    /// <summary>The name of a layer, or an empty string.</summary>
    public static string LayerToName(int layer) => Table.Name(layer);

    /// <summary>Names a layer in the current world (content does this at start-up).</summary>
    public static void SetLayerName(int layer, string name) => Table.SetName(layer, name);

    private static LayerTable Table => PhysicsWorld.Of(EngineWorld.Current).Layers;

    public override readonly string ToString() => $"LayerMask({Value})";
}
