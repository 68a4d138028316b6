using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>One vehicle the player can fly: the inventory item it belongs to and its model on the player.</summary>
[Serializable]
public sealed class ModelData
{
    public ItemIdentifier itemIdentifier;
    public SceneObject model;
}
