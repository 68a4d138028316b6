namespace Game.Gameplay.Player;

/// <summary>Recognises the two-finger twist and hands it to subscribers.</summary>
public interface IGestureService
{
}
