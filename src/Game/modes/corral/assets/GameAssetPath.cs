/*
 * Asset paths handed to IAssetProvider, for example by StaticDataService and UiFactory; each must
 * match an existing asset.
 */
namespace Game.Scripts.Infrastructure.AssetManagement;

public static class GameAssetPath
{
    public const string PublicConfigsProvider = "Data/PublicConfigsProvider";
    public const string SettingPanel = "Templates/Panels/SettingPanel";
    public const string InventoryObject = "Templates/InventoryObject";
}
