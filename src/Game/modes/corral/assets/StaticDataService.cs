/*
 * Loads the shared config asset through the asset provider and keeps it for readers. Configs stays
 * null until LoadConfigs runs or someone sets it.
 */
using Game.Scripts.Infrastructure.AssetManagement;

namespace Game.Scripts.Infrastructure.Service;

public class StaticDataService : IStaticDataService
{
    private readonly IAssetProvider _assetProvider;

    public StaticDataService(IAssetProvider assetProvider)
    {
        _assetProvider = assetProvider;
    }

    public PublicConfigsProvider Configs { get; set; }

    /// <summary>
    /// Calling it again replaces the held instance, so readers that kept the old one do not see the
    /// new one.
    /// </summary>
    public void LoadConfigs() => Configs = _assetProvider.Instantiate<PublicConfigsProvider>(GameAssetPath.PublicConfigsProvider);
}
