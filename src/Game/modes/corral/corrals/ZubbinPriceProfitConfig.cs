using Engine;
using Game.Scripts.Objects;

namespace Game.Scripts.Configs;

/// <summary>Prices and profits by model and grade; a pair without a row is a content fault and fails.</summary>
public class ZubbinPriceProfitConfig : ConfigAsset
{
    public List<ModelPrice> ModelPrice = new();

    public int GetPrice(ZubbinModels model, ZubbinModificator modificator) => Row(model, modificator).Price;

    public int GetProfit(ZubbinModels model, ZubbinModificator modificator) => Row(model, modificator).Profit;

    private ModificatorPrice Row(ZubbinModels model, ZubbinModificator modificator)
    {
        foreach (var price in ModelPrice)
        {
            if (price.Models != model) continue;
            foreach (var row in price.ModificatorPrice)
                if (row.ZubbinModificator == modificator) return row;
            break;
        }
        throw new InvalidOperationException("Sequence contains no matching element: no price for " + model + " " + modificator);
    }
}
