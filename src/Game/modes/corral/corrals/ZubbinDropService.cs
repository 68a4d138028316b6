using Game.Scripts.Objects;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>Draws the river's next creature and its grade from the configured chances.</summary>
public class ZubbinDropService : IZubbinDropService
{
    private readonly IRandomService _randomService;
    private readonly IStaticDataService _staticDataService;

    public ZubbinDropService(IRandomService randomService, IStaticDataService staticDataService)
    {
        _randomService = randomService;
        _staticDataService = staticDataService;
    }

    /// <summary>A chance as a whole weight: chance × 100 in single precision, halves to the even neighbour.</summary>
    public static int Weight(float chance) => (int)MathF.Round(chance * 100f, MidpointRounding.ToEven);

    public ZubbinModels DropZubbin()
    {
        var entries = new List<RandomService.WeightType<ZubbinModels>>();
        foreach (var row in _staticDataService.Configs.ZubbinDropConfig.ModelChanges)
        {
            if (row.Models == ZubbinModels.None) continue;
            entries.Add(new RandomService.WeightType<ZubbinModels> { value = row.Models, weight = Weight(row.SpawnChance) });
        }
        return _randomService.RandomWithWeight(entries.ToArray());
    }

    public ZubbinModificator DropModificator(ZubbinModels model)
    {
        foreach (var row in _staticDataService.Configs.ZubbinDropConfig.ModelChanges)
        {
            if (row.Models != model) continue;
            return _randomService.RandomWithWeight(new[]
            {
                Entry(ZubbinModificator.Normal, row.NormalChance),
                Entry(ZubbinModificator.Rare, row.RareChance),
                Entry(ZubbinModificator.Gold, row.GoldChance),
                Entry(ZubbinModificator.Diamond, row.DiamondChance),
            });
        }
        return ZubbinModificator.Normal;
    }

    private static RandomService.WeightType<ZubbinModificator> Entry(ZubbinModificator modificator, float chance)
        => new() { value = modificator, weight = Weight(chance) };
}
