using Engine;

namespace Game.Core;

/// <summary>On entering its state, fires one of its triggers at random, so idle animations vary.</summary>
public sealed class RandomAnimationStateBehaviour : AnimatorStateBehaviour
{
    public string[] _triggers = Array.Empty<string>();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_triggers == null || _triggers.Length == 0)
        {
            Log.Warning("No states provided for random selection.");
            return;
        }
        animator.SetTrigger(_triggers[GameRandom.Range(0, _triggers.Length)]);
    }
}
