using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Scripts.Level;

/// <summary>The HUD arrow that turns towards a target as the player sees it; standing on the target leaves it as it was.</summary>
public class CheckPointPointer : SceneComponent
{
    public const float MinDistance = 0.1f;

    public Image pointerImage;
    public Transform player;
    public Transform target;

    public void SetTarget(Transform newTarget) => target = newTarget;

    public void HidePointer() => pointerImage.Enabled = false;

    protected override void Update()
    {
        if (player == null || target == null) return;
        var offset = target.Position - player.Position;
        if (offset.Length() <= MinDistance) return;
        float yaw = QuaternionUtil.ToEuler(player.Rotation).Y;
        var d = Vector3.Transform(offset, QuaternionUtil.AngleAxis(-yaw, Vector3.UnitY));
        pointerImage.Transform.Rotation = QuaternionUtil.AngleAxis(MathF.Atan2(d.Z, d.X) * Mathf.Rad2Deg + 90f, Vector3.UnitZ);
    }
}
