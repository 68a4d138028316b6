using System.Numerics;
using Engine;

namespace Game.Scripts.InputSystems;

/// <summary>
/// The right stick turns the camera. Inside its dead zone it counts as still; above it the value is used as
/// read, not rescaled. A pad plugged in later is picked up within five seconds.
/// </summary>
public class GamepadInputHandler : IInputHandler
{
    public const float DeadZone = 0.2f;
    public const float RetrySeconds = 5f;

    private InputAction _rightStick;
    private float _lastTry;
    private Vector2 _value;

    public GamepadInputHandler(float rotationSpeed)
    {
        RotationSpeed = rotationSpeed;
        _lastTry = Time.RealtimeSinceStartup;
        TryCreateAction();
    }

    public InputSystemType InputSystemType => InputSystemType.Gamepad;

    public float RotationSpeed { get; }

    public bool IsDragging { get; private set; }

    public Vector2 GetInputDelta() => _value;

    public void UpdateInput()
    {
        if (Time.RealtimeSinceStartup - _lastTry >= RetrySeconds)
        {
            _lastTry = Time.RealtimeSinceStartup;
            TryCreateAction();
        }
        var value = _rightStick == null ? Vector2.Zero : _rightStick.ReadValue<Vector2>();
        _value = value.Length() <= DeadZone ? Vector2.Zero : value;
        IsDragging = _value != Vector2.Zero;
    }

    public void Disable()
    {
        if (_rightStick != null) _rightStick.Disable();
    }

    private void TryCreateAction()
    {
        if (_rightStick != null || Gamepad.Current == null) return;
        _rightStick = new InputAction("RightStick", InputActionType.Value, "<Gamepad>/rightStick");
        _rightStick.Enable();
    }
}
