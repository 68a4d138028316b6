/*
 * Keeps the names of 32 layers and, for each layer, a 32-bit word whose bit b is set when it
 * ignores layer b. SetIgnore writes both directions, so Collides and CollisionMask agree whichever
 * layer is asked about.
 */
namespace Engine;

/// <summary>Layer names and the layer-collision matrix of one world.</summary>
internal sealed class LayerTable
{
    public const int Count = 32;

    private readonly string[] _names = new string[Count];
    /// <summary>
    /// Zeroed words mean that in a new table all layers collide.
    /// </summary>
    private readonly uint[] _ignore = new uint[Count];

    public LayerTable()
    {
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    public string Name(int layer) => layer is >= 0 and < Count ? _names[layer] ?? string.Empty : string.Empty;

    public void SetName(int layer, string name)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0..31");
        // An empty name is stored as null, which Name turns back into an empty string.
        _names[layer] = string.IsNullOrEmpty(name) ? null : name;
    }

    public int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>
    /// Out-of-range layers wrap instead of throwing: 33 is read as 1.
    /// </summary>
    public bool Collides(int a, int b) => (_ignore[a & 31] & (1u << (b & 31))) == 0;

    public void SetIgnore(int a, int b, bool ignore)
    {
        if (a is < 0 or >= Count || b is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(a), "layers are 0..31");
        if (ignore)
        {
            // SetIgnore(4, 5, true) sets bit 5 of word 4 and bit 4 of word 5.
            _ignore[a] |= 1u << b;
            _ignore[b] |= 1u << a;
        }
        else
        {
            _ignore[a] &= ~(1u << b);
            _ignore[b] &= ~(1u << a);
        }
    }

    /// <summary>The layers that layer <paramref name="layer"/> collides with, as a mask.</summary>
    public int CollisionMask(int layer) => (int)~_ignore[layer & 31];
}
