/*
 * Turns configured chances into whole weights and leaves the draw to the random service.
 * DropZubbin picks a model from a cached table, and DropModificator picks a grade from the row of
 * the model it is given. Both reuse their arrays between calls, so a draw normally allocates
 * nothing here.
 */
using Game.Scripts.Objects;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>Draws the river's next creature and its grade from the configured chances.</summary>
public class ZubbinDropService : IZubbinDropService
{
    private readonly IRandomService _randomService;
    private readonly IStaticDataService _staticDataService;
    /// <summary>
    /// The order is fixed: DropModificator fills the weights by index, 0 Normal to 3 Diamond. The
    /// zeros are placeholders until then.
    /// </summary>
    private readonly RandomService.WeightType<ZubbinModificator>[] _grades =
    {
        Entry(ZubbinModificator.Normal, 0f),
        Entry(ZubbinModificator.Rare, 0f),
        Entry(ZubbinModificator.Gold, 0f),
        Entry(ZubbinModificator.Diamond, 0f),
    };
    private RandomService.WeightType<ZubbinModels>[] _modelEntries;
    private object _modelRows;

    public ZubbinDropService(IRandomService randomService, IStaticDataService staticDataService)
    {
        _randomService = randomService;
        _staticDataService = staticDataService;
    }

    /// <summary>A chance as a whole weight: chance × 100 in single precision, halves to the even neighbour.</summary>
    public static int Weight(float chance) => (int)MathF.Round(chance * 100f, MidpointRounding.ToEven);

    public ZubbinModels DropZubbin()
    {
        var rows = _staticDataService.Configs.ZubbinDropConfig.ModelChanges;
        // The table is read once per configuration: a spawn draws from it without building anything.
        if (_modelEntries == null || _modelRows != rows)
        {
            var entries = new List<RandomService.WeightType<ZubbinModels>>();
            foreach (var row in rows)
            {
                // None marks the absence of a creature, so its row must not enter the draw.
                if (row.Models == ZubbinModels.None) continue;
                entries.Add(new RandomService.WeightType<ZubbinModels> { value = row.Models, weight = Weight(row.SpawnChance) });
            }
            _modelEntries = entries.ToArray();
            _modelRows = rows;
        }
        return _randomService.RandomWithWeight(_modelEntries);
    }

    public ZubbinModificator DropModificator(ZubbinModels model)
    {
        foreach (var row in _staticDataService.Configs.ZubbinDropConfig.ModelChanges)
        {
            if (row.Models != model) continue;
            // The shared array is overwritten for each model, so its weights hold only for the
            // draw that follows.
            _grades[0].weight = Weight(row.NormalChance);
            _grades[1].weight = Weight(row.RareChance);
            _grades[2].weight = Weight(row.GoldChance);
            _grades[3].weight = Weight(row.DiamondChance);
            return _randomService.RandomWithWeight(_grades);
        }
        // A model without a row gets the plain grade instead of an error.
        return ZubbinModificator.Normal;
    }

    private static RandomService.WeightType<ZubbinModificator> Entry(ZubbinModificator modificator, float chance)
        => new() { value = modificator, weight = Weight(chance) };
}
