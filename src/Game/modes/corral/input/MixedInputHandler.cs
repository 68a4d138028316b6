using System.Numerics;

namespace Game.Scripts.InputSystems;

/// <summary>
/// Several handlers as one: the member that drags (or moves) first becomes the active one, and the run's
/// input type follows it, so a drag on the desktop brings up the on-screen controls.
/// </summary>
public class MixedInputHandler : IInputHandler
{
    private readonly IInputHandler[] _handlers;
    private IInputHandler _active;

    public MixedInputHandler(params IInputHandler[] handlers) => _handlers = handlers;

    public InputSystemType InputSystemType => _active == null ? InputSystemType.None : _active.InputSystemType;

    public float RotationSpeed => _active == null ? 0f : _active.RotationSpeed;

    public bool IsDragging
    {
        get
        {
            foreach (var handler in _handlers)
            {
                if (!handler.IsDragging) continue;
                SetActive(handler);
                return true;
            }
            return false;
        }
    }

    public Vector2 GetInputDelta()
    {
        foreach (var handler in _handlers)
        {
            var delta = handler.GetInputDelta();
            if (delta == Vector2.Zero) continue;
            SetActive(handler);
            return delta;
        }
        return Vector2.Zero;
    }

    public void UpdateInput()
    {
        foreach (var handler in _handlers) handler.UpdateInput();
    }

    public void Disable()
    {
        foreach (var handler in _handlers) handler.Disable();
    }

    private void SetActive(IInputHandler handler)
    {
        _active = handler;
        InputSystemManager.ChangeCurrentInputSystem(handler.InputSystemType);
    }
}
