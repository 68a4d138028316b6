using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>Drifts a repeating background pattern by moving the picture's texture rectangle each frame.</summary>
public class ImageScroller : SceneComponent
{
    // Set by the scene data.
    public float _scrollSpeed = 0.1f;
    public float _xDirection = 1f;
    public float _yDirection = 1f;

    private RawImage _image;

    protected override void Awake() => _image = GetComponent<RawImage>();

    protected override void Update()
    {
        if (_image == null)
            return;
        var rect = _image.UvRect;
        float dt = Time.DeltaTime;
        _image.UvRect = rect with
        {
            X = rect.X - _scrollSpeed * _xDirection * dt,
            Y = rect.Y + _scrollSpeed * _yDirection * dt,
        };
    }
}
