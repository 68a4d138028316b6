namespace Engine;

/// <summary>
/// Base of everything drawn in the 3D view. A renderer is drawn while it is enabled and its object is
/// active; <see cref="SharedMaterial"/> is shared, <see cref="Material"/> gives this renderer its own copy
/// on first access (so changing it tints only this renderer).
/// Subclasses that override OnEnable or OnDisable call the base.
/// </summary>
public abstract class Renderer : SceneComponent
{
    private readonly MaterialPropertyBlock _block = new();
    private Material _shared;
    private bool _ownsMaterial;

    public Material SharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one on first access.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _shared = _shared ? new Material(_shared) { Name = _shared.Name + " (Instance)" } : new Material();
                _ownsMaterial = true;
            }
            return _shared;
        }
        set => SharedMaterial = value;
    }

    /// <summary>False hides the renderer without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    public bool HasPropertyBlock => !_block.IsEmpty;

    /// <summary>Copies the block's overrides into this renderer; null or an empty block clears them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock block)
    {
        if (block == null) _block.Clear();
        else block.CopyTo(_block);
    }

    /// <summary>Fills <paramref name="target"/> with this renderer's overrides.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock target) => _block.CopyTo(target);

    /// <summary>The colour this instance is drawn with: a block's "_Color" over the material colour.</summary>
    public Color EffectiveColor
    {
        get
        {
            if (_block.Colors.Count > 0 && _block.Colors.TryGetValue(Material.ColorProperty, out var c)) return c;
            var m = _shared;
            return m ? m.Color : Color.White;
        }
    }

    /// <summary>Saturation this instance is drawn with: a block's "_Saturation" over the material's.</summary>
    public float EffectiveSaturation
    {
        get
        {
            if (_block.Floats.Count > 0 && _block.Floats.TryGetValue(Material.SaturationProperty, out var s)) return s;
            var m = _shared;
            return m ? m.Saturation : 1f;
        }
    }

    /// <summary>True when the renderer should be drawn this frame.</summary>
    public bool IsDrawn => Visible && IsActiveAndEnabled;

    protected override void OnEnable() => Register(RenderWorld.Current);

    protected override void OnDisable() => Unregister(RenderWorld.Current);

    internal abstract void Register(RenderWorld world);

    internal abstract void Unregister(RenderWorld world);
}
