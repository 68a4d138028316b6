using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>Keeps a gondola of the ferris wheel hanging upright whatever angle the wheel has turned to.</summary>
public class FerrisWheel_SeatsPos : SceneComponent
{
    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent == null)
            return;
        Transform.LocalRotation = QuaternionUtil.FromToRotation(-parent.Up, -Vector3.UnitY);
    }
}
