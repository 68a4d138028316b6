using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Gameplay.World;

/// <summary>
/// A dark blob kept on the ground under a character, tilted with the ground it lies on (never steeper than
/// 45 degrees), smaller and fainter the higher the character is, and sent away when nothing is below
/// within reach. It lives beside the character rather than under it, so that the character's turns and
/// scale never reach it.
/// </summary>
public class CharacterShadow : SceneComponent
{
    public const float RayLift = 0.5f;
    public const float MaxTilt = 0.7853982f;
    public static readonly Vector3 AwayPosition = new(-999f, -999f, -999f);
    public static readonly string ColorID = Material.ColorProperty;

    // Set by the template.
    internal Transform target;
    internal float offsetY = 0.01f;
    internal int groundMask = Physics.AllLayers;
    internal float maxDistance = 5f;
    internal FloatRange scaleRange = new(0.5f, 1f);
    internal FloatRange alphaRange = new(0f, 0.5f);
    internal Renderer shadowRenderer;

    private MaterialPropertyBlock propertyBlock;

    /// <summary>How close the character is to the ground, 1 touching it and 0 at the ray's reach or beyond.</summary>
    public float Delta { get; private set; }

    protected override void Awake()
    {
        propertyBlock = new MaterialPropertyBlock();
        if (target != null)
            Transform.SetParent(target.Parent, true);
    }

    protected override void LateUpdate()
    {
        // A shadow left beside a character that is gone would lie on the ground for ever.
        if (target == null)
        {
            Destroy(SceneObject);
            return;
        }
        if (shadowRenderer == null)
            return;
        bool targetActive = target.SceneObject.ActiveInHierarchy;
        if (shadowRenderer.SceneObject.ActiveSelf != targetActive)
            shadowRenderer.SceneObject.SetActive(targetActive);
        if (!targetActive)
            return;

        var origin = target.Position + new Vector3(0f, RayLift, 0f);
        float scale, alpha;
        if (Physics.Raycast(origin, -Vector3.UnitY, out var hit, maxDistance, groundMask, QueryTriggerInteraction.Ignore))
        {
            Transform.Position = hit.Point + new Vector3(0f, offsetY, 0f);
            var wanted = TurnTowards(Vector3.UnitY, hit.Normal, MaxTilt);
            var up = Vector3.Normalize(Vector3.Lerp(Transform.Up, wanted, Mathf.Clamp01(Time.DeltaTime * 10f)));
            Transform.Rotation = QuaternionUtil.FromToRotation(Vector3.UnitY, up);
            float d = Vector3.Distance(origin, hit.Point);
            // A ray of no length has no near end to fade from.
            Delta = maxDistance > 0f ? Mathf.Clamp01((d - maxDistance) / (0f - maxDistance)) : 0f;
            scale = scaleRange.Lerp(Delta);
            alpha = alphaRange.Lerp(Delta);
        }
        else
        {
            Transform.Position = AwayPosition;
            Delta = 0f;
            scale = scaleRange.Min;
            alpha = alphaRange.Min;
        }
        Transform.LocalScale = Vector3.One * scale;
        shadowRenderer.GetPropertyBlock(propertyBlock);
        propertyBlock.SetColor(ColorID, new Color(0f, 0f, 0f, alpha));
        shadowRenderer.SetPropertyBlock(propertyBlock);
    }

    // The direction from `from` towards `to`, turned by no more than `maxRadians`.
    private static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        float cos = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        float angle = MathF.Acos(cos);
        if (angle <= maxRadians)
            return to;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
            axis = Vector3.UnitX;
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians));
    }
}
