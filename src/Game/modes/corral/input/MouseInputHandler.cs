using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Scripts.InputSystems;

/// <summary>The left button held turns the camera by the mouse's axes, unless the press began on the UI.</summary>
public class MouseInputHandler : IInputHandler
{
    public MouseInputHandler(float rotationSpeed) => RotationSpeed = rotationSpeed;

    public InputSystemType InputSystemType => InputSystemType.KeyboardMouse;

    public float RotationSpeed { get; }

    public bool IsDragging { get; private set; }

    public Vector2 GetInputDelta() => new(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y"));

    public void UpdateInput()
    {
        if (Input.GetMouseButtonDown(0) && !PointerUtils.IsPointerOverUIObject()) IsDragging = true;
        if (Input.GetMouseButtonUp(0)) IsDragging = false;
    }

    public void Disable()
    {
    }
}
