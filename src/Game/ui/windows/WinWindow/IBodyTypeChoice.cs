using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.UI.Windows.WinWindow;

/// <summary>What the win window needs to offer the next round's character: the kinds a mode allows, their faces, and the choice.</summary>
public interface IBodyTypeChoice
{
    IReadOnlyList<BodyType> GetAvailableBodyTypes(SceneId scene);

    /// <summary>The kind's face, or null when it has none.</summary>
    Sprite GetFizzetFaceSprite(BodyType type);

    /// <summary>The body type the player will have in the next loaded round.</summary>
    BodyType CurrentBodyType { get; set; }
}
