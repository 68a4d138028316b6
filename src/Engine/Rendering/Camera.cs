using System.Numerics;

namespace Engine;

/// <summary>
/// A view into the world: perspective or orthographic, with clip planes, a clear colour, a culling mask
/// and an optional render texture as target. View space is left-handed like the world: x right, y up,
/// z forward. Screen points are pixels with the origin at the bottom-left and z the distance along the
/// camera's forward.
/// </summary>
public sealed class Camera : SceneComponent
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw in ascending depth; the main view is usually the lowest.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Bit per layer of the objects this camera draws.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Draw into this texture instead of the screen.</summary>
    public RenderTexture TargetTexture { get; set; }

    public ViewRect Rect { get; set; } = ViewRect.Full;

    /// <summary>The camera tagged "MainCamera" (else the first screen camera), or null.</summary>
    public static Camera Main => RenderWorld.Current.FindMainCamera();

    /// <summary>Enabled cameras in the order they registered.</summary>
    public static int AllCamerasCount => RenderWorld.Current.Cameras.Count;

    public int PixelWidth => TargetTexture ? TargetTexture.Width : Math.Max(1, (int)MathF.Round(Screen.Width * Rect.Width));

    public int PixelHeight => TargetTexture ? TargetTexture.Height : Math.Max(1, (int)MathF.Round(Screen.Height * Rect.Height));

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to view space (row-vector convention: <c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 WorldToCameraMatrix => CameraMath.WorldToView(Transform.Position, Transform.Rotation);

    /// <summary>View space to clip space; depth maps to -1..1 from the near to the far plane.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? CameraMath.Orthographic(OrthographicSize, Aspect, NearClipPlane, FarClipPlane)
        : CameraMath.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth + PixelOffsetX, v.Y * PixelHeight + PixelOffsetY, v.Z);
    }

    /// <summary>Viewport point (0..1, z = distance along forward) to world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = ViewLocal(viewport.X, viewport.Y, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => ScreenToViewport(screen);

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
        => new(viewport.X * PixelWidth + PixelOffsetX, viewport.Y * PixelHeight + PixelOffsetY, viewport.Z);

    /// <summary>Ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var rot = Transform.Rotation;
        var near = ViewLocal(viewport.X, viewport.Y, NearClipPlane);
        var origin = Transform.Position + Vector3.Transform(near, rot);
        var dir = Orthographic ? Vector3.UnitZ : near;
        return new Ray(origin, Vector3.Transform(dir, rot));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewport(screen));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    private float PixelOffsetX => TargetTexture ? 0f : Screen.Width * Rect.X;

    private float PixelOffsetY => TargetTexture ? 0f : Screen.Height * Rect.Y;

    private Vector3 ScreenToViewport(Vector3 screen)
        => new((screen.X - PixelOffsetX) / PixelWidth, (screen.Y - PixelOffsetY) / PixelHeight, screen.Z);

    // The point in view space at viewport (x, y) and distance z along forward.
    private Vector3 ViewLocal(float x, float y, float z)
    {
        float nx = x * 2f - 1f, ny = y * 2f - 1f;
        if (Orthographic) return new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, z);
        float t = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        return new Vector3(nx * t * Aspect * z, ny * t * z, z);
    }

    protected override void OnEnable() => RenderWorld.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Cameras.Remove(this);
}
