using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// Poses one piece of a toy from the toy's animator: while the animator is in <see cref="state"/> the piece
/// springs out by <see cref="offset"/>, holds, and sinks back by the state's end; otherwise it rests where
/// the level placed it.
/// </summary>
public class AnimatorStatePose : SceneComponent
{
    private const float PopShare = 0.15f;
    private const float SettleShare = 0.25f;

    public Animator animator;
    public string state = "Play";
    public Vector3 offset;

    private Vector3 _rest;

    protected override void Awake()
    {
        _rest = Transform.LocalPosition;
    }

    protected override void LateUpdate()
    {
        if (animator == null)
            return;
        var info = animator.GetCurrentAnimatorStateInfo();
        Transform.LocalPosition = _rest + offset * (info.IsName(state) ? Lift(Mathf.Clamp01(info.NormalizedTime)) : 0f);
    }

    private static float Lift(float t)
    {
        if (t < PopShare)
        {
            // Overshoots a little, as a spring let go does.
            float u = t / PopShare - 1f;
            return 1f + 2.2f * u * u * u + 1.2f * u * u;
        }
        if (t > 1f - SettleShare)
            return (1f - t) / SettleShare;
        return 1f;
    }
}
