using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Scripts.InputSystems;

/// <summary>
/// One finger turns the camera. A finger that came down on the UI is never taken, so a press on a button
/// that slides off it does not turn the view. On the desktop the mouse is this finger.
/// </summary>
public class TouchInputHandler : IInputHandler
{
    private int touchId = -1;

    public TouchInputHandler(float rotationSpeed) => RotationSpeed = rotationSpeed;

    public InputSystemType InputSystemType => InputSystemType.Mobile;

    public float RotationSpeed { get; }

    public bool IsDragging { get; private set; }

    public Vector2 GetInputDelta()
    {
        if (touchId < 0 || !TryFind(touchId, out var touch)) return Vector2.Zero;
        return touch.DeltaPosition;
    }

    public void UpdateInput()
    {
        if (Input.TouchCount == 0)
        {
            touchId = -1;
            return;
        }
        Touch touch;
        if (touchId < 0 || !TryFind(touchId, out touch))
        {
            if (!TryFirstFree(out touch)) return;
            touchId = touch.FingerId;
        }
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                IsDragging = true;
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                IsDragging = false;
                touchId = -1;
                break;
        }
    }

    public void Disable()
    {
    }

    private static bool TryFind(int fingerId, out Touch touch)
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            touch = Input.GetTouch(i);
            if (touch.FingerId == fingerId) return true;
        }
        touch = default;
        return false;
    }

    private static bool TryFirstFree(out Touch touch)
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            touch = Input.GetTouch(i);
            if (!PointerUtils.IsPointerOverUIObject(touch)) return true;
        }
        touch = default;
        return false;
    }
}
