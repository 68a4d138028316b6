using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// The pick-up / use button. Several objects may bind to it at once; a press runs only the most recent
/// binding, and when that one unbinds the one before it is next in line.
/// </summary>
public sealed class InteractButton : IUpdatable
{
    private readonly KeyCode _keyCode;
    private readonly List<ActionOwned> _actions = new();
    private readonly Action _onPressed;

    public InteractButton(KeyCode keyCode)
    {
        _keyCode = keyCode;
        _onPressed = OnButtonPressed;
    }

    public bool IsAlive => true;

    public int BindingCount => _actions.Count;

    public void UpdateLocal()
    {
        if (Input.GetKeyDown(_keyCode))
            OnButtonPressed();
    }

    public void OnButtonPressed()
    {
        if (_actions.Count == 0)
            return;
        try
        {
            _actions[_actions.Count - 1].Action.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(InteractButton));
        }
    }

    /// <summary>Appends a binding; the same action may be bound more than once.</summary>
    public void BindAction(IButtonActivalableAction action, IActionOwner owner) => _actions.Add(new ActionOwned(action, owner));

    /// <summary>Removes the latest binding of that very action.</summary>
    public void UnbindAction(IButtonActivalableAction action)
    {
        for (int i = _actions.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_actions[i].Action, action))
            {
                _actions.RemoveAt(i);
                return;
            }
        }
    }

    public void UnbindAllByOwner(IActionOwner owner)
    {
        for (int i = _actions.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_actions[i].Owner, owner))
                _actions.RemoveAt(i);
        }
    }

    /// <summary>Makes a click on the on-screen button press this one.</summary>
    public void SetVirtualButton(Button button)
    {
        if (button != null)
            button.OnClick.AddListener(_onPressed);
    }
}
