namespace Game.Gameplay.Player;

/// <summary>An interact action that calls a parameterless callback.</summary>
public sealed class ButtonAction : IButtonActivalableAction
{
    private readonly Action _action;

    public ButtonAction(Action action)
    {
        _action = action;
    }

    public void Invoke() => _action();
}
