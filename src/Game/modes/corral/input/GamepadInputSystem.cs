/*
 * Samples the pad's actions once per frame in Update and holds the results in properties, so
 * readers see the same values until the next sample. Awake and then Update call
 * TryInitializeGamepad, which builds the actions once, when a pad is present; until then the
 * properties stay zero and false. OnDestroy releases what was built.
 */
using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Scripts.InputSystems;

/// <summary>
/// A gamepad: the left stick walks, the south button jumps, the right trigger sprints. A pad plugged in later
/// is picked up within five seconds; components that want a pad button of their own get it then.
/// </summary>
public class GamepadInputSystem : SceneComponent, IInputSystem
{
    public const float RetrySeconds = 5f;

    private InputAction _moveAction;
    private InputAction _jumpAction;
    private InputAction _sprintAction;
    private readonly List<InputAction> _inputActionables = new();
    private float _lastCheckTime;

    public Vector2 MovementInput { get; private set; }

    public bool JumpInput { get; private set; }

    public bool SprintInput { get; private set; }

    public event Action OnJumpInput;

    public InputSystemType InputSystemType => InputSystemType.Gamepad;

    protected override void Awake()
    {
        _lastCheckTime = Time.RealtimeSinceStartup;
        TryInitializeGamepad();
    }

    protected override void Update()
    {
        if (Time.RealtimeSinceStartup - _lastCheckTime >= RetrySeconds)
        {
            _lastCheckTime = Time.RealtimeSinceStartup;
            TryInitializeGamepad();
        }
        // The three actions are made together, so this one test covers them all.
        if (_moveAction == null) return;
        MovementInput = _moveAction.ReadValue<Vector2>();
        // Raised before JumpInput is refreshed, so a listener reading JumpInput gets the previous
        // sample.
        if (_jumpAction.WasPressedThisFrame()) OnJumpInput?.Invoke();
        JumpInput = _jumpAction.IsPressed();
        // The trigger is analog: a pull of 0.5 is not yet a sprint, 0.51 is.
        SprintInput = _sprintAction.ReadValue<float>() > 0.5f;
    }

    protected override void OnDestroy()
    {
        if (_moveAction != null) _moveAction.Disable();
        if (_jumpAction != null) _jumpAction.Disable();
        if (_sprintAction != null) _sprintAction.Disable();
        // Actions handed over by other components are disposed here, together with this one.
        foreach (var action in _inputActionables) action.Dispose();
    }

    private void TryInitializeGamepad()
    {
        var gamepad = Gamepad.Current;
        // _moveAction doubles as the mark that setup is done, so components are asked only once;
        // one that appears later gets no action from here.
        if (gamepad == null || _moveAction != null) return;
        foreach (var actionable in FindComponentExtensions.FindComponents<IInputGamepadActionable>())
        {
            var action = actionable.InitializeInputAction(gamepad);
            if (action != null) _inputActionables.Add(action);
        }
        _moveAction = new InputAction("Move", InputActionType.Value, "<Gamepad>/leftStick");
        _jumpAction = new InputAction("Jump", InputActionType.Button, "<Gamepad>/buttonSouth");
        _sprintAction = new InputAction("Sprint", InputActionType.Value, "<Gamepad>/rightTrigger");
        _moveAction.Enable();
        _jumpAction.Enable();
        _sprintAction.Enable();
    }
}
