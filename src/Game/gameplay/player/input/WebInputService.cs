using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// The main game's one source of player input. Each tick it turns the keyboard, the mouse and the presses
/// of the on-screen buttons into the named actions of the shared input data: movement from the movement
/// axes, look from the mouse (always while the pointer is hidden, otherwise only while the left button is
/// held on a press that did not begin over the UI), jump and ability from their buttons. The move lock stops movement, jump and ability; the look
/// lock stops look. It also owns the interact button and forwards to the on-screen buttons once they exist.
/// </summary>
public class WebInputService : IUpdatable
{
    public const int MoveCameraKeyPc = 0;
    public const KeyCode InteractionButtonPc = KeyCode.E;
    public const KeyCode JumpKey = KeyCode.Space;
    public const KeyCode AbilityKey = KeyCode.F;
    public const string MoveAction = "Movement";
    public const string LookAction = "Look";
    public const string JumpAction = "Jump";
    public const string AbilityAction = "Ability";
    public const string MoveAxisX = "Movement X";
    public const string MoveAxisY = "Movement Y";
    public const string LookAxisX = "Mouse X";
    public const string LookAxisY = "Mouse Y";

    private readonly InputData _inputData;
    private readonly BoolVariable _playerMoveLocked;
    private readonly BoolVariable _playerLookLocked;
    private readonly FloatVariable _sensitivity;
    private readonly FloatVariable _pcSensitivityMultiplier;
    private readonly BoolVariable _isCursorHided;
    private bool _isCursorHidden;
    private MobileButtons _mobileButtons;

    public WebInputService(InputData _inputData, BoolVariable _playerMoveLocked, BoolVariable _playerLookLocked, FloatVariable _sensitivity, FloatVariable _pcSensitivityMultiplier, BoolVariable _isCursorHided)
    {
        this._inputData = _inputData;
        this._playerMoveLocked = _playerMoveLocked;
        this._playerLookLocked = _playerLookLocked;
        this._sensitivity = _sensitivity;
        this._pcSensitivityMultiplier = _pcSensitivityMultiplier;
        this._isCursorHided = _isCursorHided;
    }

    public bool IsAlive => true;

    public InteractButton InteractButton { get; } = new(InteractionButtonPc);

    public HybridButton JumpButton { get; } = new(JumpKey);

    public HybridButton AbilityButton { get; } = new(AbilityKey);

    public InputData InputData => _inputData;

    public MobileButtons MobileButtons => _mobileButtons;

    /// <summary>The service's own pointer flag (distinct from the shared hidden-pointer variable).</summary>
    public bool IsCursorHidden => _isCursorHidden;

    public void UpdateLocal()
    {
        JumpButton.UpdateLocal();
        InteractButton.UpdateLocal();
        AbilityButton.UpdateLocal();
        if (_inputData == null)
            return;

        bool moveLocked = IsSet(_playerMoveLocked);
        _inputData.Set(MoveAction, moveLocked
            ? Vector2.Zero
            : new Vector2(Input.GetAxisRaw(MoveAxisX), Input.GetAxisRaw(MoveAxisY)));

        // A drag that began on a window or any other UI that takes the pointer is the UI's, not the camera's.
        bool lookIdle = IsSet(_playerLookLocked)
            || (!IsSet(_isCursorHided) && (!Input.GetMouseButton(MoveCameraKeyPc) || EventSystem.IsPressOverUI));
        _inputData.Set(LookAction, lookIdle
            ? Vector2.Zero
            : new Vector2(Input.GetAxisRaw(LookAxisX), Input.GetAxisRaw(LookAxisY)) * (Value(_pcSensitivityMultiplier) * Value(_sensitivity)));

        _inputData.Set(JumpAction, !moveLocked && JumpButton.IsPressedThisFrame);
        bool ability = !moveLocked && AbilityButton.IsPressedThisFrame;
        if (ability && !AbilityButton.IsVirtualPressed)
            ability = PassKeyThroughCooldown();
        _inputData.Set(AbilityAction, ability);
    }

    // The ability key shares the on-screen button's cooldown: a key press while the button cools down is
    // dropped, and an accepted one starts the cooldown as a tap would.
    private bool PassKeyThroughCooldown()
    {
        var button = _mobileButtons != null ? _mobileButtons.AbilityButton : null;
        if (button == null || !button.SceneObject.ActiveInHierarchy)
            return true;
        if (button.IsCoolingDown)
            return false;
        button.StartCD();
        return true;
    }

    public void SetPlayerMoveEnabled(bool isEnabled)
    {
        if (_playerMoveLocked != null)
            _playerMoveLocked.Value = !isEnabled;
    }

    /// <summary>Shows or hides the on-screen ability button, when the on-screen buttons exist.</summary>
    public void SetPlayerClampButton(bool isEnabled)
    {
        if (_mobileButtons != null)
            _mobileButtons.SetSlapButtonVisual(isEnabled);
    }

    /// <summary>The on-screen ability button; only valid once the on-screen buttons exist.</summary>
    public CooldownButton GetAbilityButton() => _mobileButtons.AbilityButton;

    public void ShowPickupButton(IMobileButtonUser user)
    {
        if (_mobileButtons != null)
            _mobileButtons.ShowPickUpButton(user);
    }

    public void HidePickupButton(IMobileButtonUser user)
    {
        if (_mobileButtons != null)
            _mobileButtons.HidePickUpButton(user);
    }

    public void SetCursorStatus(bool isHide)
    {
        if (isHide == _isCursorHidden)
            return;
        _isCursorHidden = isHide;
        Cursor.Visible = !isHide;
    }

    public void SetMobileButtons(MobileButtons mobileButtons) => _mobileButtons = mobileButtons;

    private static bool IsSet(BoolVariable variable) => variable != null && variable.Value;

    private static float Value(FloatVariable variable) => variable != null ? variable.Value : 1f;
}
