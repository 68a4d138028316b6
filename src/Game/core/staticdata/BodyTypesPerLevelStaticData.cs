using Engine;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>Which characters each mode lays out and accepts. Every mode that lays out parts needs an entry.</summary>
public class BodyTypesPerLevelStaticData : ConfigAsset
{
    public List<BodyTypesPerLevel> BodyTypes = new();

    /// <summary>A new list copied from the mode's kinds; a mode without an entry is a data error.</summary>
    public List<BodyType> GetTypesForLevel(SceneId scene) => new(EntryFor(scene).Types);

    /// <summary>A new list copied from the mode's optional kinds.</summary>
    public List<BodyType> GetOptionalForLevel(SceneId scene) => new(EntryFor(scene).OptionalAllowed);

    private BodyTypesPerLevel EntryFor(SceneId scene)
    {
        foreach (var entry in BodyTypes)
        {
            if (entry.SceneId == scene)
                return entry;
        }
        throw new InvalidOperationException($"{Name}: no body types for {scene}");
    }
}
