namespace Game.Gameplay.Player;

/// <summary>One binding of the interact button: the action and the object that bound it.</summary>
public readonly struct ActionOwned
{
    public ActionOwned(IButtonActivalableAction action, IActionOwner owner)
    {
        Action = action;
        Owner = owner;
    }

    public IButtonActivalableAction Action { get; }

    public IActionOwner Owner { get; }
}
