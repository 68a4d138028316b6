namespace Game.Core;

/// <summary>The item ids applied now; 0 means none.</summary>
[Serializable]
public class AppliedItemsData
{
    public int Trail;
    public int Vehicle;
}
