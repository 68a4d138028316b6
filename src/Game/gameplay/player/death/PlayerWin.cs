using Engine;

namespace Game.Gameplay.Player;

/// <summary>The player's side of winning a round; the win flow comes with the round's end.</summary>
public class PlayerWin : SceneComponent
{
}
