/*
 * Chooses the character's animation from two facts, on the ground and moving, which Character
 * passes in every frame. UpdateAnimation turns them into a state and EnterState hands it to the
 * state machine only when it differs from the current one. Awake builds the machine, so nothing
 * else may be called before it. An optional slider sets the playback speed.
 */
using Engine;
using Engine.UI;
using Game.Scripts.StateMachine;

namespace Game.Scripts.Player;

/// <summary>Idle or Run on the ground by the input, Jump whenever off it; each change resets the old trigger and sets the new one.</summary>
public class CharacterAnimator : SceneComponent
{
    public Slider _animatorSpeedSlider;
    public Label _animatorSpeedText;
    public Animator _animator;

    private StateMachine<AnimationState> _stateMachine;

    public AnimationState CurrentAnimationState => _stateMachine.CurrentState;

    protected override void Awake()
    {
        if (_animatorSpeedSlider != null)
        {
            _animatorSpeedSlider.Value = _animator.Speed;
            ShowSpeed();
        }
        _stateMachine = new StateMachine<AnimationState>(new IState<AnimationState>[]
        {
            new AnimationTriggerState(_animator, AnimationState.Idle),
            new AnimationTriggerState(_animator, AnimationState.Run),
            new AnimationTriggerState(_animator, AnimationState.Jump),
        });
        // The machine needs a current state before EnterState can compare against it.
        _stateMachine.Enter(AnimationState.Idle);
    }

    public void UpdateAnimation(bool isGrounded, bool isMoving)
    {
        if (_animatorSpeedSlider != null)
        {
            // With a slider present its value wins every frame, over any speed set on the animator
            // elsewhere.
            _animator.Speed = _animatorSpeedSlider.Value;
            ShowSpeed();
        }
        // Being off the ground outranks the input: moving in the air still gives Jump, and only on
        // the ground does moving choose between Run and Idle.
        EnterState(isGrounded ? isMoving ? AnimationState.Run : AnimationState.Idle : AnimationState.Jump);
    }

    public void SetState(AnimationState state) => EnterState(state);

    public void EnterState(AnimationState state)
    {
        // Without this check the trigger would be set again every frame while the state stays the
        // same.
        if (state == _stateMachine.CurrentState) return;
        _stateMachine.Enter(state);
    }

    /// <summary>
    /// Reads the slider without a null check, so callers must have tested it first.
    /// </summary>
    private void ShowSpeed()
    {
        if (_animatorSpeedText != null) _animatorSpeedText.Text = string.Format("Animator speed: {0:F2}", _animatorSpeedSlider.Value);
    }
}
