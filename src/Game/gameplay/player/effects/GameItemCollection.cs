using Engine;

namespace Game.Gameplay.Player;

/// <summary>Templates of the items the player can equip.</summary>
public class GameItemCollection : ConfigAsset
{
    public Template GrabHookControllerPrefab;
}
