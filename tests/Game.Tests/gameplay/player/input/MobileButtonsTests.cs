/*
 * Drives the on-screen buttons through an input service from InputRig, which is created here with
 * content switched on. Each test calls Build, which instantiates the button template, hands the
 * result to the service and then initialises it. The test then sends requests to the service or
 * clicks through UiDriver, and reads back whether the button objects are active or what the rig's
 * jump and ability flags say. The ability button also depends on the game mode, so the tests using
 * it register a GameModeInfoService before asking for the button.
 */
using Engine;
using Engine.UI;
using Engine.UI.Testing;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Tests.Gameplay.Player.InputService;

public class MobileButtonsTests
{
    /// <summary>
    /// Columns are scene, allowed flag, show request and expected visibility. The last three rows
    /// keep both flags true, so the scene alone is what hides the button.
    /// </summary>
    public static TheoryData<SceneId, bool, bool, bool> AbilityButtonCases => new()
    {
        { SceneId.Phase1, true, true, true },
        { SceneId.Phase2, true, true, true },
        { SceneId.Phase1, false, true, false },
        { SceneId.Phase1, true, false, false },
        { SceneId.RedGreenLight, true, true, false },
        { SceneId.BabyPhase, true, true, false },
        { SceneId.Room, true, true, false },
    };

    [Theory]
    [MemberData(nameof(AbilityButtonCases))]
    public void TheAbilityButtonShowsOnlyInTheEpisodesWhenAllowedAndAskedFor(SceneId mode, bool allowed, bool show, bool visible)
    {
        using var rig = new InputRig(content: true);
        var buttons = Build(rig);
        ServiceLocator.SetService(new GameModeInfoService { SceneId = mode });
        buttons._isCanShowAbilityButton = allowed;
        rig.Service.SetPlayerClampButton(show);
        Assert.Equal(visible, buttons.AbilityButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThePickUpButtonStaysWhileAnyUserStillAsksForIt()
    {
        using var rig = new InputRig(content: true);
        var buttons = Build(rig);
        var first = new User();
        var second = new User();
        rig.Service.ShowPickupButton(first);
        rig.Service.ShowPickupButton(second);
        // The second user asks twice but hides once below, and the button still goes: requests are
        // held per user, not counted per call.
        rig.Service.ShowPickupButton(second);
        rig.Service.HidePickupButton(first);
        Assert.True(buttons.PickUpButton.SceneObject.ActiveSelf);
        rig.Service.HidePickupButton(second);
        Assert.False(buttons.PickUpButton.SceneObject.ActiveSelf);

        rig.Service.ShowPickupButton(first);
        // Hiding for a user that never asked must not remove the first user's request.
        rig.Service.HidePickupButton(new User());
        Assert.True(buttons.PickUpButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ClickingTheOnScreenButtonsPressesJumpAbilityAndInteract()
    {
        using var rig = new InputRig(content: true);
        var buttons = Build(rig);
        ServiceLocator.SetService(new GameModeInfoService());
        buttons._isCanShowAbilityButton = true;
        rig.Service.SetPlayerClampButton(true);
        // The test wires jump and ability clicks to the service itself, while the pick-up button
        // is handed over as the interact button's virtual button.
        buttons.JumpButton.OnClick.AddListener(rig.Service.JumpButton.VirtualActivate);
        buttons.AbilityButton.MyButton.OnClick.AddListener(rig.Service.AbilityButton.VirtualActivate);
        rig.Service.InteractButton.SetVirtualButton(buttons.PickUpButton);
        int taken = 0;
        rig.Service.InteractButton.BindAction(new ButtonAction(() => taken++), null);
        rig.Service.ShowPickupButton(new User());
        var ui = new UiDriver(rig.Host);
        var jumps = new List<bool>();

        ui.Click(MobileInputTemplate.Jump);
        jumps.Add(rig.Jump);
        // The jump flag is read straight after the click and again one step later, so a press must
        // last a single tick: true, then false.
        rig.Host.Step();
        jumps.Add(rig.Jump);
        ui.Click(MobileInputTemplate.Ability);
        bool ability = rig.Ability;
        ui.Click(MobileInputTemplate.PickUp);

        Assert.Equal(new[] { true, false }, jumps);
        Assert.True(ability);
        Assert.Equal(1, taken);
        Assert.False(buttons.AbilityButton.MyButton.Interactable);
    }

    private static MobileButtons Build(InputRig rig)
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var buttons = EngineObject.Instantiate(Templates.Get(MobileInputTemplate.Name)).GetComponent<MobileButtons>();
        rig.Service.SetMobileButtons(buttons);
        buttons.Init();
        return buttons;
    }

    private sealed class User : IMobileButtonUser
    {
    }
}
