using BrantelFramework;

namespace Game.Gameplay.Player;

/// <summary>The main game's one source of player input.</summary>
public class WebInputService
{
    private readonly InputData _inputData;
    private readonly BoolVariable _playerMoveLocked;
    private readonly BoolVariable _playerLookLocked;
    private readonly FloatVariable _sensitivity;
    private readonly FloatVariable _pcSensitivityMultiplier;
    private readonly BoolVariable _isCursorHided;

    public WebInputService(InputData _inputData, BoolVariable _playerMoveLocked, BoolVariable _playerLookLocked, FloatVariable _sensitivity, FloatVariable _pcSensitivityMultiplier, BoolVariable _isCursorHided)
    {
        this._inputData = _inputData;
        this._playerMoveLocked = _playerMoveLocked;
        this._playerLookLocked = _playerLookLocked;
        this._sensitivity = _sensitivity;
        this._pcSensitivityMultiplier = _pcSensitivityMultiplier;
        this._isCursorHided = _isCursorHided;
    }
}
