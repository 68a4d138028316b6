using Engine;

namespace Game.Gameplay.Player;

/// <summary>The tutorial's arrow over the player that points the way; the pointing comes with the tutorial.</summary>
public class Compas : SceneComponent
{
}
