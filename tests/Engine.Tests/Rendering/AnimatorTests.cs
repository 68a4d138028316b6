/*
 * Drives an Animator through a small character controller and reads back the state it reaches. The
 * constructor builds the controller and the animated object; xUnit makes a new instance per test,
 * so parameters and counters start afresh. A test sets parameters or asks for a fade, steps the
 * host so that the animator evaluates its transitions, then checks the state name, the progress or
 * the enter and exit counts.
 */
namespace Engine.Tests.Rendering;

public sealed class AnimatorTests : EngineTest
{
    private sealed class EnterCounter : AnimatorStateBehaviour
    {
        public int Enters;
        public int Exits;
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Enters++;
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Exits++;
    }

    private readonly Animator _animator;
    private readonly AnimatorController _controller;
    private readonly EnterCounter _jumpCounter = new();

    public AnimatorTests()
    {
        _controller = ConfigAsset.Create<AnimatorController>("Character");
        _controller.AddParameter("Jump", AnimatorControllerParameterType.Trigger);
        _controller.AddParameter("Grounded", AnimatorControllerParameterType.Bool, 1f);
        _controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        _controller.AddState("Idle", AnimationClip.Create("Idle", 1f, true));
        _controller.AddState("Run", AnimationClip.Create("Run", 0.5f, true));
        // The clip does not loop, so it has an end for the exit-time transition to wait for. The
        // attached counter shows how often the state is really entered and left.
        _controller.AddState("Jump", AnimationClip.Create("Jump", 0.4f, false)).Behaviours.Add(_jumpCounter);
        // Both conditions are strict and share the limit 0.1, so a Speed of exactly 0.1 meets
        // neither and keeps the current state. The zero duration lets the change complete within
        // one step.
        _controller.AddTransition("Idle", "Run", 0f).AddCondition(AnimatorConditionMode.Greater, 0.1f, "Speed");
        _controller.AddTransition("Run", "Idle", 0f).AddCondition(AnimatorConditionMode.Less, 0.1f, "Speed");
        _controller.AddTransition(null, "Jump", 0f).AddCondition(AnimatorConditionMode.If, 0f, "Jump");
        // Has no condition, only an exit time measured in clip lengths: 1 × 0.4 s after entry the
        // fade begins, and it ends about 0.2 s later.
        var back = _controller.AddTransition("Jump", "Idle", 0.2f);
        back.HasExitTime = true;
        back.ExitTime = 1f;
        _animator = new SceneObject("Hero").AddComponent<Animator>();
        _animator.RuntimeAnimatorController = _controller;
    }

    [Fact]
    public void Starts_in_the_default_state_with_default_parameters_and_follows_float_conditions()
    {
        Host.Step();
        Assert.Equal("Idle", _animator.CurrentStateName);
        Assert.True(_animator.GetBool("Grounded"));
        _animator.SetFloat("Speed", 2f);
        Host.Step();
        Assert.Equal("Run", _animator.CurrentStateName);
        _animator.SetFloat("Speed", 0f);
        Host.Step();
        Assert.Equal("Idle", _animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_used_up()
    {
        Host.Step();
        _animator.SetTrigger("Jump");
        Host.Step();
        Assert.Equal("Jump", _animator.CurrentStateName);
        Assert.False(_animator.IsTriggerSet("Jump"));
        // If the trigger were still set, these extra steps could enter Jump again and raise the
        // count above one.
        Host.Step(3);
        Assert.Equal(1, _jumpCounter.Enters);

        // Played out (0.4 s), the exit-time transition cross-fades back to idle over 0.2 s.
        Host.StepSeconds(0.45f);
        Assert.True(_animator.IsInTransition());
        Assert.True(_animator.GetNextAnimatorStateInfo().IsName("Idle"));
        // Longer than the whole 0.2 s fade, so the fade is sure to be over and Jump's exit
        // counted.
        Host.StepSeconds(0.3f);
        Assert.Equal("Idle", _animator.CurrentStateName);
        Assert.Equal(1, _jumpCounter.Exits);
    }

    [Fact]
    public void A_reset_trigger_does_nothing_and_an_unset_one_never_fires()
    {
        Host.Step();
        _animator.SetTrigger("Jump");
        // Reset before any step, so the animator never evaluates the transition with the trigger
        // set.
        _animator.ResetTrigger("Jump");
        Host.Step(5);
        Assert.Equal("Idle", _animator.CurrentStateName);
    }

    [Fact]
    public void Cross_fade_reports_progress_and_speed_scales_normalised_time()
    {
        Host.Step();
        // Run falls back to Idle when this parameter is below 0.1, so it must be raised for the
        // fade's target to hold.
        _animator.SetFloat("Speed", 1f);
        _animator.CrossFadeInFixedTime("Run", 0.5f);
        Host.StepSeconds(0.25f);
        Assert.True(_animator.IsInTransition());
        // 0.25 s of a 0.5 s fade is nominally 0.5; the range allows for time advancing in whole
        // frames.
        Assert.InRange(_animator.TransitionProgress, 0.4f, 0.7f);
        Host.StepSeconds(0.3f);
        Assert.Equal("Run", _animator.CurrentStateName);

        // Back to zero, or the Idle to Run transition would leave Idle during the measurement.
        // This parameter is separate from the animator's own Speed property set below.
        _animator.SetFloat("Speed", 0f);
        _animator.Play("Idle");
        _animator.Speed = 2f;
        Host.StepSeconds(0.25f);
        // 0.25 s at double speed plays 0.5 s of the one-second Idle clip, hence 0.5, compared to
        // one decimal place.
        Assert.Equal(0.5f, _animator.GetCurrentAnimatorStateInfo().NormalizedTime, 1);
    }
}
