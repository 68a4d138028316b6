/*
 * Covers keyboard, mouse and virtual input as the service turns it into movement, look, jump,
 * ability and interact results. Each test builds its own InputRig, queues raw input or calls the
 * service, and then steps the host, because presses become visible in the rig's outputs when a
 * tick runs. Lock and cursor states are set through the rig's shared values. No on-screen buttons
 * are attached here, so virtual presses go straight to the service's button objects.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.Player;

namespace Game.Tests.Gameplay.Player.InputService;

public class WebInputServiceTests
{
    [Fact]
    public void TheMoveLockStopsMovementJumpAndAbilityButNotLook()
    {
        // The default rig turns 20 pixels into a look of 2, which is 0.1 per pixel.
        using var rig = new InputRig();
        rig.MoveLocked.Value = true;
        rig.Host.Input.Hold(KeyCode.W);
        rig.Host.Input.Hold(KeyCode.D);
        rig.Host.Input.Tap(KeyCode.Space);
        rig.Host.Input.Tap(KeyCode.F);
        rig.Host.Input.HoldMouse(0);
        // The left button is already held for one step before the mouse moves, so the 20 pixels
        // are travelled during the second step.
        rig.Host.Step();
        rig.Host.Input.MousePosition = new Vector2(20f, 0f);
        rig.Host.Step();

        Assert.Equal(Vector2.Zero, rig.Movement);
        Assert.False(rig.Jump);
        Assert.False(rig.Ability);
        Assert.Equal(2f, rig.Look.X, 4);

        rig.MoveLocked.Value = false;
        rig.Host.Input.Tap(KeyCode.Space);
        rig.Host.Step();
        // W and D were never released, so movement returns as soon as the lock opens. The diagonal
        // is (1, 1), not scaled to length one.
        Assert.Equal(new Vector2(1f, 1f), rig.Movement);
        Assert.True(rig.Jump);
    }

    /// <summary>
    /// The 6 comes from 10 pixels × 2 × 3 × 0.1. The last row meets both conditions for looking and
    /// still expects 0, because the look lock wins.
    /// </summary>
    public static TheoryData<bool, bool, bool, float> Looks => new()
    {
        // pointer hidden, left button held, look locked → Look.X for 10 pixels at sensitivity 2 × multiplier 3
        { false, false, false, 0f },
        { false, true, false, 6f },
        { true, false, false, 6f },
        { true, true, true, 0f },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void TheMouseLooksWhileThePointerIsHiddenOrTheLeftButtonIsHeld(bool hidden, bool held, bool locked, float expected)
    {
        using var rig = new InputRig(sensitivity: 2f, pcMultiplier: 3f);
        rig.CursorHided.Value = hidden;
        rig.LookLocked.Value = locked;
        if (held)
            rig.Host.Input.HoldMouse(0);
        rig.Host.Step();
        rig.Host.Input.MousePosition = new Vector2(10f, 0f);
        rig.Host.Step();
        Assert.Equal(expected, rig.Look.X, 4);
    }

    [Fact]
    public void OnScreenPressesBetweenTicksShowForExactlyOneTick()
    {
        using var rig = new InputRig();
        rig.Service.JumpButton.VirtualActivate();
        // Two presses before the same tick merge into one: the flag is true after the first step
        // and already false after the second, with no press left queued.
        rig.Service.JumpButton.VirtualActivate();
        rig.Service.AbilityButton.VirtualActivate();
        rig.Host.Step();
        Assert.True(rig.Jump);
        Assert.True(rig.Ability);
        rig.Host.Step();
        Assert.False(rig.Jump);
        Assert.False(rig.Ability);
    }

    [Fact]
    public void TheInteractKeyRunsOnlyTheLatestBindingAndUnbindingHandsTheTurnBack()
    {
        using var rig = new InputRig();
        var calls = new List<string>();
        var ownerA = new Owner();
        var ownerB = new Owner();
        var first = new ButtonAction(() => calls.Add("first"));
        var second = new ButtonAction(() => calls.Add("second"));
        var button = rig.Service.InteractButton;
        button.BindAction(first, ownerA);
        button.BindAction(second, ownerB);
        // The bindings are now first, second, first. Unbinding the first action drops its latest
        // entry only, so second runs next; removing ownerB's entry uncovers the oldest first. Once
        // ownerA is cleared, the fourth press adds no call.
        button.BindAction(first, ownerA);

        Press(rig);
        button.UnbindAction(first);
        Press(rig);
        button.UnbindAllByOwner(ownerB);
        Press(rig);
        button.UnbindAllByOwner(ownerA);
        Press(rig);

        Assert.Equal(new[] { "first", "second", "first" }, calls);
        Assert.Equal(0, button.BindingCount);
    }

    [Fact]
    public void AFailingInteractActionIsLoggedAndTheNextPressStillWorks()
    {
        using var rig = new InputRig();
        int calls = 0;
        // The counter goes up before the throw, so a count of 2 proves that the binding survived
        // the first failure and that the exception did not escape the step.
        rig.Service.InteractButton.BindAction(new ButtonAction(() => { calls++; throw new InvalidOperationException("pick-up failed"); }), new Owner());
        Press(rig);
        Press(rig);
        Assert.Equal(2, calls);
        Assert.True(rig.Log.Contains("pick-up failed"));
    }

    [Fact]
    public void TheServiceFlagDecidesThePointerVisibility()
    {
        using var rig = new InputRig();
        rig.Service.SetCursorStatus(true);
        Assert.False(Cursor.Visible);
        // The pointer is shown without telling the service. Repeating the same flag must leave it
        // visible, so the pointer is touched when the flag changes, not on each call.
        Cursor.Visible = true;
        rig.Service.SetCursorStatus(true);
        Assert.True(Cursor.Visible);
        rig.Service.SetCursorStatus(false);
        Assert.True(Cursor.Visible);
        Assert.False(rig.Service.IsCursorHidden);
    }

    [Fact]
    public void ForwardingWithoutOnScreenButtonsDoesNothing()
    {
        using var rig = new InputRig();
        rig.Service.SetPlayerClampButton(true);
        rig.Service.ShowPickupButton(new User());
        rig.Service.HidePickupButton(new User());
        // Unlike the calls above, this one has an effect without buttons: disabling movement sets
        // the lock, with the meaning inverted.
        rig.Service.SetPlayerMoveEnabled(false);
        Assert.True(rig.MoveLocked.Value);
    }

    // A tap holds the key one frame; the frame after lets it go, so the next tap is a new press.
    private static void Press(InputRig rig)
    {
        rig.Host.Input.Tap(KeyCode.E);
        rig.Host.Step(2);
    }

    private sealed class Owner : IActionOwner
    {
    }

    private sealed class User : IMobileButtonUser
    {
    }
}
