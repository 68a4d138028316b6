using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The characters of one mode: those whose parts lie there, and those only allowed there.</summary>
[Serializable]
public class BodyTypesPerLevel
{
    public SceneId SceneId;
    public List<BodyType> Types = new();
    public List<BodyType> OptionalAllowed = new();
}
