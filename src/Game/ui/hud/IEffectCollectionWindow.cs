using Game.Gameplay.Player;

namespace Game.UI.Hud;

/// <summary>A window that lists the game effects it is handed (the game-effect menu).</summary>
public interface IEffectCollectionWindow
{
    void InjectEffectCollection(GameEffectCollection effectCollection);
}
