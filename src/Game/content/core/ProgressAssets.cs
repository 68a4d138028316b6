using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The saved progress of the player's account: the "first game" flag and the inventory's text. Both are
/// saving variables, so their names are keys of the save file: never rename them.
/// </summary>
public static class ProgressAssets
{
    public const string IsFirstGamePath = "SaveData/IsFirstGame";

    public static void Register()
    {
        Resources.Register(IsFirstGamePath, () => new BoolVariable { Name = "IsFirstGame", _defaultValue = true, saving = true });
        Resources.Register(InventoryService.InventoryVariablePath, () => new StringVariable { Name = "Inventory", _defaultValue = string.Empty, saving = true });
        Resources.Register(ProgressService.GeneralProgressDataPath, () => new GeneralProgressData
        {
            Name = "GeneralProgressDataLinks",
            IsFirstGame = Resources.Load<BoolVariable>(IsFirstGamePath),
        });
    }
}
