using BrantelFramework;

namespace Game.Modes.Parkour;

/// <summary>One world's way through the element catalogue, as the save file keeps it.</summary>
public class LevelProgress
{
    public SerializedDictionary<LevelElementType, int> elementsIndexMap = new();
    public SerializedDictionary<LevelElementType, bool> elementsCompletedMap = new();
}
