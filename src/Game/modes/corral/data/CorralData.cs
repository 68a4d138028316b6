namespace Game.Scripts.Infrastructure.Data;

/// <summary>The saved corrals, by the scene corral's id.</summary>
public class CorralData
{
    public Dictionary<string, ContainedObject> Corrals = new();
}
