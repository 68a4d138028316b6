using Game.Scripts.Objects;

namespace Game.Scripts.Configs;

/// <summary>A model's chance to come down the river and the chances of its grades, as fractions.</summary>
public class ModelChange
{
    public ZubbinModels Models;
    public float SpawnChance;
    public float NormalChance;
    public float RareChance;
    public float GoldChance;
    public float DiamondChance;
}
