/*
 * Gives access to the config tables, which LoadConfigs must fetch before Configs is read.
 */
using Game.Scripts.Infrastructure.AssetManagement;

namespace Game.Scripts.Infrastructure.Service;

public interface IStaticDataService
{
    PublicConfigsProvider Configs { get; set; }

    void LoadConfigs();
}
