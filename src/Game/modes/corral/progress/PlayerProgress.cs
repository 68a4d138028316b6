using System.Reflection;
using Game.Scripts.Infrastructure.Data;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>Everything the corral world keeps between runs, saved as one JSON text under "Progress".</summary>
public class PlayerProgress
{
    public GameData GameData;
    public InventoryData InventoryData;
    public CorralData CorralData;
    public TimeTrackData TimeTrackData;
    public PlayerLevelData PlayerLevelData;

    /// <summary>
    /// Gives every absent record its default, in declaration order, and an empty map to any map a saved text
    /// gave as null (a null map would fail the first lookup of the service that owns it).
    /// </summary>
    public void InitializeFields()
    {
        foreach (var field in typeof(PlayerProgress).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(this) == null)
                field.SetValue(this, Activator.CreateInstance(field.FieldType));
        }
        InventoryData.Inventory ??= new Dictionary<string, int>();
        CorralData.Corrals ??= new Dictionary<string, ContainedObject>();
        TimeTrackData.TimeTracks ??= new Dictionary<string, long>();
    }
}
