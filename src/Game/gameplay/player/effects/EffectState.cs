namespace Game.Gameplay.Player;

/// <summary>Whether a game effect is running.</summary>
public enum EffectState
{
    Active = 0,
    Inactive = 1,
}
