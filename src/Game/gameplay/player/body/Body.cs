using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>The five-slot body of the player or of a bot, and the character kind it belongs to.</summary>
public class Body : SceneComponent
{
    // Set by the character's template: one slot per part type.
    internal SerializableDictionary<PartType, BodyPartPlace> bodyPartPlaces = new();

    public IReadOnlyDictionary<PartType, BodyPartPlace> BodyPartPlaces => bodyPartPlaces;

    /// <summary>The body's own character kind.</summary>
    public BodyType BodyType { get; internal set; }

    /// <summary>Every slot holds a part, of any kind.</summary>
    public bool IsAllPartsPlaced()
    {
        foreach (var place in bodyPartPlaces.Values)
        {
            if (place == null || !place.IsPlaced)
                return false;
        }
        return true;
    }
}
