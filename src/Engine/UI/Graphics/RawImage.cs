namespace Engine.UI;

/// <summary>Shows a texture or a render target as it is, with a sub-rectangle of its picture.</summary>
public class RawImage : Graphic
{
    private Texture _texture;

    /// <summary>A loaded texture or a camera's render texture.</summary>
    public Texture Texture { get => _texture; set { _texture = value; SetDirty(); } }

    /// <summary>Part of the texture shown, in 0..1 texture units.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override void SetNativeSize()
    {
        if (!_texture) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new System.Numerics.Vector2(_texture.Width * UvRect.Width, _texture.Height * UvRect.Height);
    }
}
