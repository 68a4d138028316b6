using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// The on-screen buttons of touch play: pick-up, jump and the ability button. The ability button shows only
/// in the two episodes, when remote tuning allows the ability and the player has one.
/// </summary>
public class MobileButtons : SceneComponent
{
    // Set by the template.
    internal Button pickUpButton;
    internal Button jumpButton;
    internal CooldownButton abilityButton;
    internal OnScreenStick joystick;
    internal bool _isCanShowAbilityButton;

    private readonly List<IMobileButtonUser> _pickupButtonUsers = new();
    private bool _listensForRemote;

    public Button PickUpButton => pickUpButton;

    public Button JumpButton => jumpButton;

    public CooldownButton AbilityButton => abilityButton;

    /// <summary>The on-screen stick that writes the movement axes.</summary>
    public OnScreenStick Joystick => joystick;

    public bool IsCanShowAbilityButton => _isCanShowAbilityButton;

    public void Init()
    {
        TrySetPlayerShootConfig();
        // The buttons come after the player: an ability button shown before a weapon is taken would fire nothing.
        SetSlapButtonVisual(PlayerHoldsAbility());
        if (!ZEZConfigManager.RemoteLoadingDone && !_listensForRemote)
        {
            ZEZConfigManager.OnRemoteLoadingDone += TrySetPlayerShootConfig;
            _listensForRemote = true;
        }
    }

    protected override void OnDestroy()
    {
        if (_listensForRemote)
            ZEZConfigManager.OnRemoteLoadingDone -= TrySetPlayerShootConfig;
        _listensForRemote = false;
    }

    public void TrySetPlayerShootConfig()
    {
        var record = ZEZConfigManager.Supplied<PlayerShootParam>(RemoteConfigType.PlayerShootConfig);
        if (record != null)
            _isCanShowAbilityButton = record.IsCanUseAbility;
    }

    public void SetSlapButtonVisual(bool isShow)
    {
        if (abilityButton == null)
            return;
        var modeInfo = ServiceLocator.Get<GameModeInfoService>();
        bool episode = modeInfo != null && (modeInfo.SceneId == SceneId.Phase1 || modeInfo.SceneId == SceneId.Phase2);
        abilityButton.SceneObject.SetActive(episode && _isCanShowAbilityButton && isShow);
    }

    private static bool PlayerHoldsAbility()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        var player = factory != null ? factory.PlayerController : null;
        return player != null && player._abilityController != null && player._abilityController.IsUseAbility;
    }

    public void ShowPickUpButton(IMobileButtonUser user)
    {
        if (!_pickupButtonUsers.Contains(user))
            _pickupButtonUsers.Add(user);
        if (pickUpButton != null)
            pickUpButton.SceneObject.SetActive(true);
    }

    public void HidePickUpButton(IMobileButtonUser user)
    {
        if (pickUpButton == null)
            return;
        _pickupButtonUsers.Remove(user);
        if (_pickupButtonUsers.Count == 0)
            pickUpButton.SceneObject.SetActive(false);
    }
}
