using Engine;

namespace Game.Scripts.InputSystems;

/// <summary>
/// Hands the character its combined input and keeps the run's current input type: the on-screen controls
/// show only while touch (or nothing yet) is current.
/// </summary>
public class InputSystemManager : SceneComponent
{
    public KeyboardInputSystem keyboardInputSystem;
    public GamepadInputSystem gamepadInputSystem;
    public UiInputSystem uInputSystem;

    private Action _inputSystemChanged;

    /// <summary>Kept for the whole run, across scene loads.</summary>
    public static InputSystemType CurrentInputSystemType { get; private set; }

    private static event Action _onInputSystemChanged;

    public static event Action<InputSystemType> OnInputSystemChanged;

    /// <summary>The character's input: keyboard, on-screen controls and gamepad, in that order.</summary>
    public IInputSystem GetControlInputSystem()
    {
        var combined = new CombinedInputSystem(new IInputSystem[] { keyboardInputSystem, uInputSystem, gamepadInputSystem });
        ChangeCurrentInputSystem(InputSystemType.KeyboardMouse);
        return combined;
    }

    public const float TouchRotationSpeed = 2f;
    public const float GamepadRotationSpeed = 100f;

    /// <summary>The camera's turning input: a finger (the mouse on the desktop) and the gamepad's right stick.</summary>
    public IInputHandler GetControlInputHandlerSystem()
        => new MixedInputHandler(new TouchInputHandler(TouchRotationSpeed), new GamepadInputHandler(GamepadRotationSpeed));

    public static void ChangeCurrentInputSystem(InputSystemType type)
    {
        if (type == CurrentInputSystemType) return;
        CurrentInputSystemType = type;
        OnInputSystemChanged?.Invoke(type);
        _onInputSystemChanged?.Invoke();
        Log.Info(string.Format("Input system changed to: {0}", type));
    }

    /// <summary>Back to the start of a run (a test's fresh game).</summary>
    internal static void ResetStatics()
    {
        CurrentInputSystemType = InputSystemType.None;
        _onInputSystemChanged = null;
        OnInputSystemChanged = null;
    }

    protected override void OnEnable()
    {
        _inputSystemChanged ??= InputSystemChanged;
        _onInputSystemChanged += _inputSystemChanged;
    }

    protected override void OnDisable()
    {
        _onInputSystemChanged -= _inputSystemChanged;
    }

    private void InputSystemChanged()
    {
        if (uInputSystem == null) return;
        uInputSystem.ShowHideInputElements(CurrentInputSystemType is InputSystemType.None or InputSystemType.Mobile);
    }
}
