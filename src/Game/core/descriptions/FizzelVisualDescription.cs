using Engine;

namespace Game.Core;

/// <summary>The colour of each creature variant, by identifier; editor data without a reader in the game.</summary>
public class FizzelVisualDescription : ConfigAsset
{
    internal VisualData[] data = Array.Empty<VisualData>();

    /// <summary>The colour of the first record whose identifier has <paramref name="id"/>; false and transparent black when none has.</summary>
    public bool TryGetVisualData(int id, out Color colour)
    {
        foreach (var record in data)
        {
            if (record.Id != null && record.Id.Id == id)
            {
                colour = record.Color;
                return true;
            }
        }
        colour = new Color(0f, 0f, 0f, 0f);
        return false;
    }
}
