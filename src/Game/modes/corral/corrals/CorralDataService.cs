/*
 * Keeps the player's saved corral records in step with the configured rows, joined by corral id.
 * GetData creates a missing record, and Buy, Occupy and ClearCorral then change its status, each
 * saving progress afterwards. Those three index the records directly, so GetData must have seen
 * the id first. Prices come from the configuration, while status, model and grade live in the
 * saved record.
 */
using Engine;
using Engine.Injection;
using Game.Scripts.Configs;
using Game.Scripts.Infrastructure.Data;
using Game.Scripts.Objects;
using Corral = Game.Scripts.Configs.Corral;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>The saved corrals against their configured rows: creation on first sight, purchase, clearing.</summary>
public class CorralDataService : ICorralDataService
{
    private readonly IPlayerProgressService _progressService;
    private readonly IStaticDataService _staticDataService;
    private readonly ISaveLoadService _saveLoadService;
    private readonly IInventoryService _inventoryService;
    private readonly SignalBus _signalBus;

    public CorralDataService(IPlayerProgressService progressService, IStaticDataService staticDataService, ISaveLoadService saveLoadService,
        IInventoryService inventoryService, SignalBus signalBus)
    {
        _progressService = progressService;
        _staticDataService = staticDataService;
        _saveLoadService = saveLoadService;
        _inventoryService = inventoryService;
        _signalBus = signalBus;
    }

    /// <summary>
    /// Looked up through the progress service on each use, so a replaced Progress object is picked
    /// up without a stale reference.
    /// </summary>
    private Dictionary<string, ContainedObject> Records => _progressService.Progress.CorralData.Corrals;

    private List<Corral> Rows => _staticDataService.Configs.CorralsConfig.Corrals;

    public ContainedObject GetData(string corralId)
    {
        if (Records.TryGetValue(corralId, out var record)) return record;
        var row = GetConfig(corralId);
        if (row == null)
        {
            Log.Warning("[GetData] Конфиг с ID '" + corralId + "' не найден. Объект не будет создан.");
            return null;
        }
        // A price of 0 makes the corral free from the start (Empty); any other price, say 500,
        // leaves it locked (Close) until Buy.
        record = new ContainedObject { CorralStatus = row.Price != 0 ? CorralStatus.Close : CorralStatus.Empty };
        Records[corralId] = record;
        // Saved at once, so a plain read of a new id also writes progress.
        _saveLoadService.SaveProgress();
        Log.Info(string.Format("[GetData] Новый объект создан для ID '{0}' со статусом '{1}'.", corralId, record.CorralStatus));
        return record;
    }

    public Corral GetConfig(string corralId)
    {
        // The first row with the id wins if the configuration repeats it.
        foreach (var row in Rows)
            if (row.Id == corralId) return row;
        Log.Warning("[GetConfig] Объект с ID'" + corralId + "' не найден в конфиге.");
        return null;
    }

    public bool Buy(string corralId)
    {
        var row = GetConfig(corralId);
        if (row == null)
        {
            Log.Warning("[Buy] Покупка невозможна: предмет с ID '" + corralId + "' недоступен для покупки.");
            return false;
        }
        // RemoveItem both tests and takes the payment: on false the corral stays as it was and
        // nothing is saved.
        if (!_inventoryService.RemoveItem(row.Config.Id, row.Price))
        {
            Log.Warning(string.Format("[Buy] Недостаточно ресурсов для покупки предмета с ID '{0}'. Требуется: {1} '{2}'.", corralId, row.Price, row.Config.Id));
            return false;
        }
        // Needs an existing record, as the indexer throws on an unknown id.
        Records[corralId].CorralStatus = CorralStatus.Empty;
        Log.Info(string.Format("[Buy] Покупка успешна: предмет с ID '{0}' куплен за {1} '{2}'.", corralId, row.Price, row.Config.Id));
        _saveLoadService.SaveProgress();
        return true;
    }

    /// <summary>The free corral whose id sorts first by the platform's culture-aware comparison.</summary>
    public string GetFirstEmptyCorralId()
    {
        string first = null;
        foreach (var pair in Records)
        {
            // Only ids already recorded are candidates. A record whose row has left the
            // configuration is skipped, and HasRow tests that without the warning GetConfig would
            // log.
            if (pair.Value.CorralStatus != CorralStatus.Empty || !HasRow(pair.Key)) continue;
            // Ids compare as text, not as numbers, so "10" comes before "2". The result is null
            // when nothing is free.
            if (first == null || string.Compare(pair.Key, first, StringComparison.CurrentCulture) < 0) first = pair.Key;
        }
        return first;
    }

    public void ClearCorral(string corralId)
    {
        var record = Records[corralId];
        // Status, model and grade are reset together, so no trace of the former creature stays in
        // a free corral.
        record.CorralStatus = CorralStatus.Empty;
        record.ZubbinModels = ZubbinModels.None;
        record.ZubbinModificator = ZubbinModificator.Normal;
        _saveLoadService.SaveProgress();
    }

    public void Occupy(string corralId, ZubbinModels model, ZubbinModificator modificator)
    {
        var record = Records[corralId];
        record.CorralStatus = CorralStatus.Occupied;
        record.ZubbinModels = model;
        record.ZubbinModificator = modificator;
        _saveLoadService.SaveProgress();
    }

    public List<ZubbinModels> GetActiveZubbinModels()
    {
        var models = new List<ZubbinModels>();
        // Gives one entry per occupied corral, so a model held in two corrals appears twice.
        foreach (var record in Records.Values)
            if (record.CorralStatus == CorralStatus.Occupied && record.ZubbinModels != ZubbinModels.None) models.Add(record.ZubbinModels);
        return models;
    }

    private bool HasRow(string corralId)
    {
        foreach (var row in Rows)
            if (row.Id == corralId) return true;
        return false;
    }
}
