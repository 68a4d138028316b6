using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// A button pressed by its key or by an on-screen button. An on-screen press made between two ticks shows
/// at the next tick and lasts exactly that tick, however many presses came in; a key press shows in the
/// frame the key went down.
/// </summary>
public sealed class HybridButton : IUpdatable
{
    private readonly KeyCode _key;
    private bool _isPressRequested;
    private bool _isVirtualPressed;

    public HybridButton(KeyCode key)
    {
        _key = key;
    }

    public bool IsAlive => true;

    public KeyCode Key => _key;

    public bool IsPressedThisFrame => Input.GetKeyDown(_key) || _isVirtualPressed;

    /// <summary>The on-screen button was pressed for this tick.</summary>
    public bool IsVirtualPressed => _isVirtualPressed;

    /// <summary>Asks for a press at the next tick (the on-screen button's click).</summary>
    public void VirtualActivate() => _isPressRequested = true;

    public void UpdateLocal()
    {
        _isVirtualPressed = _isPressRequested;
        _isPressRequested = false;
    }

    public bool CheckActivation() => IsPressedThisFrame;
}
