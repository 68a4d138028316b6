/*
 * Names the character's animation states; the values index AnimationTriggerState's TriggerNames,
 * so both must keep the same order, without gaps from 0.
 */
namespace Game.Scripts.Player;

public enum AnimationState : byte
{
    Idle = 0,
    Run = 1,
    Jump = 2,
}
