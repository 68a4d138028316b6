using BrantelFramework;

namespace Game.Gameplay.Player;

/// <summary>The void channel of the player's win check.</summary>
public class CheckWinEvent : VoidEventChannel
{
}
