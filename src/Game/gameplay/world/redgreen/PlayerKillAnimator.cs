using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Gameplay.World;

/// <summary>The shot runner's fall: the pose freezes and the figure tips over backwards.</summary>
public sealed class PlayerKillAnimator : SceneComponent
{
    public static readonly Vector3 FallenRotation = new(-90f, 0f, 0f);

    // Set by the character template.
    public Transform animateTransform;
    public Animator mainAnimator;
    public float duration = 0.6f;

    public bool HasAnimated { get; private set; }

    public void Animate()
    {
        HasAnimated = true;
        if (mainAnimator != null)
            mainAnimator.Speed = 0f;
        if (animateTransform != null)
            animateTransform.DoLocalRotate(FallenRotation, duration).SetLink(this);
    }
}
