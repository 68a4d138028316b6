using Game.Scripts.Objects;

namespace Game.Scripts.Configs;

/// <summary>What a creature of one grade costs and earns each second in a corral.</summary>
public class ModificatorPrice
{
    public ZubbinModificator ZubbinModificator;
    public int Price;
    public int Profit;
}
