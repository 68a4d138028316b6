/*
 * Groups the config tables into one asset, which StaticDataService.LoadConfigs instantiates and
 * publishes through Configs. The class assigns none of its fields, so their values have to come
 * with the asset.
 */
using Engine;
using Game.Scripts.Configs;

namespace Game.Scripts.Infrastructure.AssetManagement;

/// <summary>Every economy table of the corral world, loaded once per boot.</summary>
public class PublicConfigsProvider : ConfigAsset
{
    public ItemsDatabase ItemsDatabase;
    public CorralsConfig CorralsConfig;
    public ZubbinDropConfig ZubbinDropConfig;
    public ZubbinModificatorColorConfig ZubbinModificatorColorConfig;
    public ZubbinPriceProfitConfig ZubbinPriceProfitConfig;
    public ZubbinAudioConfig ZubbinAudioConfig;
    public PlayerLevelTaskConfig PlayerLevelTaskConfig;
    public ZubbinIconConfig ZubbinIconConfig;
}
