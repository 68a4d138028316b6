using System.Numerics;

namespace Engine.UI;

/// <summary>Sets the scale factor of the canvas on its object from the screen size.</summary>
public sealed class CanvasScaler : SceneComponent
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ConstantPixelSize;

    public Vector2 ReferenceResolution { get; set; } = new(800f, 600f);

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height (only for <see cref="UI.ScreenMatchMode.MatchWidthOrHeight"/>).</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale in <see cref="ScaleMode.ConstantPixelSize"/> mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The canvas scale for a screen of the given size in pixels.</summary>
    public float ComputeScale(float screenWidth, float screenHeight)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return MathF.Max(1e-4f, ScaleFactor);
        float rw = MathF.Max(1f, ReferenceResolution.X), rh = MathF.Max(1f, ReferenceResolution.Y);
        float sx = MathF.Max(1f, screenWidth) / rw, sy = MathF.Max(1f, screenHeight) / rh;
        switch (ScreenMatchMode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(sx, sy);
            case ScreenMatchMode.Shrink: return MathF.Max(sx, sy);
            default:
                float m = Mathf.Clamp01(MatchWidthOrHeight);
                return MathF.Pow(2f, Mathf.LerpUnclamped(MathF.Log2(sx), MathF.Log2(sy), m));
        }
    }

    protected override void OnEnable()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.MarkLayoutDirty();
    }
}
