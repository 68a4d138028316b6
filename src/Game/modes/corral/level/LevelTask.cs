using Game.Scripts.Objects;

namespace Game.Scripts.Configs;

/// <summary>A level's task: coins to pay and two creatures to own; its bonuses add up over the levels.</summary>
public class LevelTask
{
    public int Money;
    public ZubbinModels ZubbinModelsOne;
    public ZubbinModels ZubbinModelsTwo;
    public int MoveSpeedBonus;
    public int WaterSpeedBonus;
}
