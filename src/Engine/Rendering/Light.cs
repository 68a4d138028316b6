namespace Engine;

/// <summary>
/// A light. The desktop shader uses the brightest enabled directional light (shining along the object's
/// forward) plus the ambient colour of <see cref="RenderSettings"/>; other light types are kept for game
/// code but not drawn.
/// </summary>
public sealed class Light : SceneComponent
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = new(1f, 0.96f, 0.84f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of point and spot lights in world units.</summary>
    public float Range { get; set; } = 10f;

    protected override void OnEnable() => RenderWorld.Current.Lights.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Lights.Remove(this);
}
