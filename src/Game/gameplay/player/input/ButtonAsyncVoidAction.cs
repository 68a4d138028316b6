using Engine;

namespace Game.Gameplay.Player;

/// <summary>An interact action that starts an asynchronous task and lets it run; a failure is logged, never lost.</summary>
public sealed class ButtonAsyncVoidAction : IButtonActivalableAction
{
    private readonly Func<Task> _action;

    public ButtonAsyncVoidAction(Func<Task> action)
    {
        _action = action;
    }

    public void Invoke() => _action().Forget(nameof(ButtonAsyncVoidAction));
}
