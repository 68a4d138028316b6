using Engine;

namespace Game.Core;

/// <summary>On entering its state, sets an integer parameter to a random value of its range (both ends included).</summary>
public sealed class RandomAnimationStateID : AnimatorStateBehaviour
{
    public string triggerName = string.Empty;
    public IntRange idRange;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        => animator.SetInteger(triggerName ?? string.Empty, idRange.GetRandom(false));
}
