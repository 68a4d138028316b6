using Engine.UI;

namespace Game.Gameplay.Player;

/// <summary>An image with no behaviour of its own, placed where a layout needs a plain picture.</summary>
public class PassThroughImage : Image
{
}
