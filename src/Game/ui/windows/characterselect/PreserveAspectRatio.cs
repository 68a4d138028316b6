using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI.Windows.CharacterSelect;

/// <summary>Fits the raw image showing the preview into its parent without stretching it, once, on its first frame.</summary>
public class PreserveAspectRatio : SceneComponent
{
    internal RawImage rawImage;

    protected override void Awake()
    {
        if (rawImage == null)
            rawImage = SceneObject.GetComponent<RawImage>();
    }

    protected override void Start() => Fit();

    public void Fit()
    {
        if (rawImage == null || rawImage.Texture == null)
            return;
        var rect = rawImage.RectTransform;
        var parent = rect.ParentRect;
        if (parent == null)
            return;
        float aspect = rawImage.Texture.Width / (float)rawImage.Texture.Height;
        var size = parent.Size;
        var fitted = aspect > size.X / size.Y ? new Vector2(size.X, size.X / aspect) : new Vector2(aspect * size.Y, size.Y);
        // The size is set whole, so the image is anchored at a point whatever its template said.
        var centre = (rect.AnchorMin + rect.AnchorMax) * 0.5f;
        rect.AnchorMin = centre;
        rect.AnchorMax = centre;
        rect.SizeDelta = fitted;
    }

    public Vector2 Size => rawImage.RectTransform.Size;
}
