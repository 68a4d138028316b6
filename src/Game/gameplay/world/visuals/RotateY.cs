using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Gameplay.World;

/// <summary>Spins an object about the vertical, for ever at a constant rate or once with an ease.</summary>
public class RotateY : SceneComponent
{
    internal float rotationAngle = 360f;
    internal float duration = 2f;
    internal bool loop = true;

    protected override void Start()
    {
        var tween = Transform.DoRotate(new Vector3(0f, rotationAngle, 0f), duration, RotateMode.FastBeyond360).SetLink(SceneObject);
        if (loop)
            tween.SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear);
    }
}
