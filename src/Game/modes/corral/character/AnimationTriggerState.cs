using Engine;
using Game.Scripts.StateMachine;

namespace Game.Scripts.Player;

/// <summary>An animation state that sets the animator trigger of its name on entry and resets it on exit.</summary>
public class AnimationTriggerState : IState<AnimationState>
{
    private static readonly string[] TriggerNames = { nameof(AnimationState.Idle), nameof(AnimationState.Run), nameof(AnimationState.Jump) };

    private readonly Animator _animator;

    public AnimationTriggerState(Animator animator, AnimationState identifier)
    {
        _animator = animator;
        Identifier = identifier;
    }

    public AnimationState Identifier { get; }

    public void Enter() => _animator.SetTrigger(TriggerNames[(int)Identifier]);

    public void Exit() => _animator.ResetTrigger(TriggerNames[(int)Identifier]);
}
