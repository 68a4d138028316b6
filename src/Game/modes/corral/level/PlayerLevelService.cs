/*
 * Works out what the player's current level asks for and carries out the paid level-up. Each
 * condition fetches the task for the stored level, then tests it against the inventory or the
 * active creatures. SetNewLevel checks only the coins, so a caller that also requires the
 * creatures has to ask HaveFirstZubbin and HaveTwoZubbin itself.
 */
using Game.Scripts.Configs;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>
/// The corral player's level and its task. Past the last task the player is at the top level: no level-up
/// and no condition holds.
/// </summary>
public class PlayerLevelService : IPlayerLevelService
{
    /// <summary>
    /// The currency's item id, which has to match an id in the item database for AddItem to accept
    /// coins.
    /// </summary>
    public const string Coins = "Coins";

    private readonly IInventoryService _inventoryService;
    private readonly ICorralDataService _corralDataService;
    private readonly IPlayerProgressService _progressService;
    private readonly IStaticDataService _staticDataService;
    private readonly ISaveLoadService _saveLoadService;

    public PlayerLevelService(IInventoryService inventoryService, ICorralDataService corralDataService, IPlayerProgressService progressService,
        IStaticDataService staticDataService, ISaveLoadService saveLoadService)
    {
        _inventoryService = inventoryService;
        _corralDataService = corralDataService;
        _progressService = progressService;
        _staticDataService = staticDataService;
        _saveLoadService = saveLoadService;
    }

    private PlayerLevelTaskConfig Tasks => _staticDataService.Configs.PlayerLevelTaskConfig;

    public int GetLevel() => _progressService.Progress.PlayerLevelData.CurrentLevel;

    public LevelTask GetCurrentTask() => Tasks.GetCurrentTask(GetLevel());

    public bool SetNewLevel()
    {
        var task = GetCurrentTask();
        // The payment is also the check: RemoveItem takes the full price or returns false with
        // nothing taken. Its OnAnyItemUpdate handlers run before the increment below and still
        // read the old level.
        if (task == null || !_inventoryService.RemoveItem(Coins, task.Money)) return false;
        _progressService.Progress.PlayerLevelData.CurrentLevel++;
        // RemoveItem has already saved, but with the old level, so the increase needs its own
        // save.
        _saveLoadService.SaveProgress();
        return true;
    }

    public bool HaveMoney()
    {
        var task = GetCurrentTask();
        return task != null && _inventoryService.HasItem(Coins, task.Money);
    }

    public bool HaveFirstZubbin()
    {
        var task = GetCurrentTask();
        return task != null && _corralDataService.GetActiveZubbinModels().Contains(task.ZubbinModelsOne);
    }

    /// <summary>
    /// Tests the second creature alone, not both.
    /// </summary>
    public bool HaveTwoZubbin()
    {
        var task = GetCurrentTask();
        return task != null && _corralDataService.GetActiveZubbinModels().Contains(task.ZubbinModelsTwo);
    }

    public int GetCurrentMoveSpeedBonus() => Tasks.GetTotalMoveSpeedBonus(GetLevel());

    public int GetCurrentWaterSpeedBonus() => Tasks.GetTotalWaterSpeedBonus(GetLevel());
}
