/*
 * Covers the player's input pieces one by one, each on a fresh InputRig: look steps of the follow
 * camera, the ability button's cooldown and countdown, the hiding of the pointer, and a hold
 * button. Time passes only when the rig's host is stepped, so the timing tests choose their waits
 * just past the set duration. Tests that need the on-screen controls ask the rig for content,
 * since they instantiate the game's own template.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Engine.UI.Testing;
using Game.Content;
using Game.Gameplay.Player;

namespace Game.Tests.Gameplay.Player.InputService;

public class FrameworkInputTests
{
    /// <summary>
    /// Look y is subtracted from pitch: 20 - (-3) = 23, and 5 - 10 = -5 is clamped to 0. A look of
    /// 0.05 on both axes is too small to turn anything. Pitch 359 is not read as -1 but clamped to
    /// 70, even with no look at all. Yaw wraps past a full turn in either direction, so 358 + 5
    /// gives 3 and -359 - 5 gives -4.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> LookSteps => new()
    {
        // start yaw, start pitch, look x, look y → yaw, pitch (clamps 0..70)
        { 10f, 20f, 5f, -3f, 15f, 23f },
        { 10f, 20f, 0.05f, 0.05f, 10f, 20f },
        { 10f, 359f, 0f, 0f, 10f, 70f },
        { 358f, 20f, 5f, 0f, 3f, 20f },
        { -359f, 20f, -5f, 0f, -4f, 20f },
        { 0f, 5f, 0f, 10f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(LookSteps))]
    public void ALookStepTurnsYawAndPitchWithinTheClamps(float yaw, float pitch, float dx, float dy, float expectedYaw, float expectedPitch)
    {
        using var rig = new InputRig();
        var root = new SceneObject("Camera Root");
        var controller = new SceneObject("Rig").AddComponent<FollowCameraController>();
        controller.CameraFollowRoot = root.Transform;
        controller.SetInitialYawPitch(yaw, pitch);

        controller.CameraRotation(new Vector2(dx, dy));

        Assert.Equal(expectedYaw, controller.TargetYaw, 3);
        Assert.Equal(expectedPitch, controller.TargetPitch, 3);
        // Compared by the angle between the rotations, so small rounding in the components does
        // not fail the test.
        Assert.True(QuaternionUtil.Angle(QuaternionUtil.Euler(expectedPitch, expectedYaw, 0f), root.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void TheAbilityButtonCoolsDownAfterAClickAndResetEndsItAtOnce()
    {
        using var rig = new InputRig(content: true);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var buttons = EngineObject.Instantiate(Templates.Get(MobileInputTemplate.Name)).GetComponent<MobileButtons>();
        var cooldown = buttons.AbilityButton;
        cooldown.SetCDTime(1f);
        int clicks = 0;
        cooldown.MyButton.OnClick.AddListener(() => clicks++);
        var ui = new UiDriver(rig.Host);

        ui.Click(MobileInputTemplate.Ability);
        // This click falls within the 1 second cooldown begun by the first, so it must not reach
        // the listener.
        ui.Click(MobileInputTemplate.Ability);
        Assert.Equal(1, clicks);
        Assert.True(cooldown._cdImage.SceneObject.ActiveSelf);

        rig.Host.StepSeconds(1.1f);
        Assert.True(cooldown.MyButton.Interactable);
        Assert.False(cooldown._cdImage.SceneObject.ActiveSelf);

        // This click is the second one counted and starts a new cooldown. ResetCD must end it
        // within the call, as no frame passes before the asserts.
        ui.Click(MobileInputTemplate.Ability);
        cooldown.ResetCD();
        Assert.True(cooldown.MyButton.Interactable);
        Assert.Equal(0f, cooldown._cdImage.FillAmount);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void TheCountdownFillPausesAndResumes()
    {
        using var rig = new InputRig(content: true);
        var cooldown = EngineObject.Instantiate(Templates.Get(MobileInputTemplate.Name)).GetComponent<MobileButtons>().AbilityButton;
        cooldown.SetTimer(2f);
        cooldown.StartTimer();
        rig.Host.StepSeconds(1f);
        cooldown.StopTimer();
        // One of the 2 seconds has run, so the fill should be near 0.5; the range check below
        // leaves room for frame rounding.
        float paused = cooldown._timerFillImage.FillAmount;
        rig.Host.StepSeconds(1f);
        Assert.Equal(paused, cooldown._timerFillImage.FillAmount);
        Assert.InRange(paused, 0.4f, 0.6f);
        cooldown.ContinueTimer();
        // One second was left at the pause, so 1.1 seconds are enough to empty the fill.
        rig.Host.StepSeconds(1.1f);
        Assert.Equal(0f, cooldown._timerFillImage.FillAmount);
    }

    [Fact]
    public void ThePointerComesBackOnAnyPauseChangeAndWhenTheLastRequesterLeaves()
    {
        using var rig = new InputRig();
        var paused = ConfigAsset.Create<BoolVariable>("paused");
        // The hider and the holder share these two channels, which is how adding or removing a
        // requester on the holder reaches the hider.
        var show = ConfigAsset.Create<VoidEventChannel>("show");
        var hide = ConfigAsset.Create<VoidEventChannel>("hide");
        var hider = new Template("Hider", () =>
        {
            var so = new SceneObject("Hider");
            var h = so.AddComponent<UICursorHider>();
            h.isCursorHided = rig.CursorHided;
            h.isGamePaused = paused;
            h.showCursorEvent = show;
            h.hideCursorEvent = hide;
            return so;
        }).Instantiate(null, null, null).GetComponent<UICursorHider>();
        var holder = ConfigAsset.Create<CursorRequestHolder>();
        holder.showCursorEvent = show;
        holder.hideCursorEvent = hide;

        rig.Host.Input.Tap(KeyCode.Tab);
        rig.Host.Step();
        Assert.True(rig.CursorHided.Value);
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);

        paused.Value = true;
        Assert.False(rig.CursorHided.Value);
        // Hidden again by hand, so that the next check proves the change back to unpaused also
        // shows the pointer; otherwise it would already be showing.
        hider.HideCursor();
        paused.Value = false;
        Assert.False(rig.CursorHided.Value);
        Assert.True(Cursor.Visible);

        // With its only requester removed, the holder has the pointer hidden, so the flag turns
        // true.
        var frame = new Frame();
        holder.AddRequester(frame);
        holder.RemoveRequester(frame);
        Assert.True(rig.CursorHided.Value);
        rig.Host.Step();
        // Tab toggles the pointer back to visible, so the second round of adding and removing has
        // something to change and shows that the holder works repeatedly.
        rig.Host.Input.Tap(KeyCode.Tab);
        rig.Host.Step();
        Assert.False(rig.CursorHided.Value);
        holder.AddRequester(frame);
        holder.RemoveRequester(frame);
        Assert.True(rig.CursorHided.Value);
        Assert.False(Cursor.Visible);
    }

    [Fact]
    public void AHoldButtonKeepsItsActionTrueFromDownToUpOrPause()
    {
        using var rig = new InputRig();
        var button = new SceneObject("Hold").AddComponent<UIBoolVirtualButton>();
        button.inputData = rig.Data;
        button.actionName = "Run";
        Assert.False(rig.Data.GetBool("Run"));
        button.OnPointerDown(null);
        Assert.True(rig.Data.GetBool("Run"));
        // No pointer-up is sent here: the pause alone has to release the action, or Run would stay
        // held.
        button.OnPause();
        Assert.False(rig.Data.GetBool("Run"));
        // Reading a name that was never written gives zero and does not throw.
        Assert.Equal(0f, rig.Data.GetFloat("never written"));
        Assert.Equal(Vector2.Zero, rig.Data.GetVector2("never written"));
    }

    /// <summary>
    /// An empty requester; the holder only needs an object to add and later remove.
    /// </summary>
    private sealed class Frame : INeedCursor
    {
    }
}
