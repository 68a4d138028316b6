using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// A soft dark disc on the ground under its object, found by a short ray straight down, so that a player
/// reads where a character or a part stands and how high it is: the disc shrinks and fades as the object
/// rises, and hides when nothing lies below within reach. An object that has not moved keeps its disc
/// without casting again.
/// </summary>
public class BlobShadow : SceneComponent
{
    // Set by the template.
    internal Transform disc;
    internal MeshRenderer discRenderer;
    internal float radius = 0.5f;
    /// <summary>How far above the object's own origin the ray starts, so that the floor it stands on counts.</summary>
    internal float rayStart = 0.5f;
    /// <summary>The height above the ground the object rests at; the disc is full size there.</summary>
    internal float restHeight;
    /// <summary>Heights above rest beyond which no disc is drawn.</summary>
    internal float reach = 8f;
    internal float lift = 0.03f;
    internal float opacity = 0.5f;
    internal int groundMask = Physics.DefaultRaycastLayers;

    private readonly MaterialPropertyBlock _tint = new();
    private Vector3 _castFrom = new(float.NaN);
    private Vector3 _normal = Vector3.UnitY;
    private static readonly Quaternion Flat = QuaternionUtil.Euler(90f, 0f, 0f);

    /// <summary>Whether a disc is drawn (something lies below within reach).</summary>
    public bool OnGround { get; private set; }

    /// <summary>The point on the ground under the object, when <see cref="OnGround"/>.</summary>
    public Vector3 GroundPoint { get; private set; }

    // The tint's entry is made with the shadow, so that an object kept and shown again later (a part on
    // the ground) does not make it on its first frame in play.
    protected override void Awake()
    {
        _tint.SetColor(Material.ColorProperty, Color.Clear);
        if (discRenderer != null)
            discRenderer.SetPropertyBlock(_tint);
    }

    protected override void OnEnable() => _castFrom = new Vector3(float.NaN);

    protected override void LateUpdate()
    {
        if (disc == null)
            return;
        var at = Transform.Position;
        if (at == _castFrom)
        {
            // The disc is a child of the object: keep it flat when the object only turned.
            if (OnGround)
                Place();
            return;
        }
        _castFrom = at;
        var origin = at + new Vector3(0f, rayStart, 0f);
        OnGround = Physics.Raycast(origin, -Vector3.UnitY, out var hit, rayStart + restHeight + reach, groundMask, QueryTriggerInteraction.Ignore);
        if (discRenderer != null)
            discRenderer.Visible = OnGround;
        if (!OnGround)
            return;
        GroundPoint = hit.Point;
        _normal = hit.Normal;
        float height = Math.Clamp((at.Y - hit.Point.Y - restHeight) / reach, 0f, 1f);
        float size = radius * 2f * (1f - 0.55f * height);
        disc.LocalScale = new Vector3(size, size, 1f) / Scale();
        _tint.SetColor(Material.ColorProperty, new Color(0f, 0f, 0f, opacity * (1f - 0.8f * height)));
        if (discRenderer != null)
            discRenderer.SetPropertyBlock(_tint);
        Place();
    }

    private void Place()
    {
        disc.Position = GroundPoint + _normal * lift;
        disc.Rotation = QuaternionUtil.FromToRotation(Vector3.UnitY, _normal) * Flat;
    }

    // The disc's size is set in world units whatever the object's own scale.
    private float Scale()
    {
        var s = Transform.LossyScale;
        return MathF.Max(1e-4f, MathF.Abs(s.X));
    }
}
