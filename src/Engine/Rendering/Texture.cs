namespace Engine;

/// <summary>Base of images a material or a UI element can show.</summary>
public abstract class Texture : ConfigAsset
{
    public int Width { get; protected set; }

    public int Height { get; protected set; }

    /// <summary>Smooth (bilinear) or blocky sampling.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Repeat or clamp texture coordinates outside 0..1.</summary>
    public bool Repeat { get; set; }
}
