namespace Game.Gameplay.Player;

/// <summary>Something authored that can say whether its data is usable.</summary>
public interface IValidatable
{
    bool Validate();
}
