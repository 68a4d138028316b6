using Game.Scripts.Configs;
using Game.Scripts.Infrastructure.Data;
using Game.Scripts.Objects;

namespace Game.Scripts.Infrastructure.Service;

public interface ICorralDataService
{
    ContainedObject GetData(string corralId);

    Corral GetConfig(string corralId);

    bool Buy(string corralId);

    string GetFirstEmptyCorralId();

    void ClearCorral(string corralId);

    List<ZubbinModels> GetActiveZubbinModels();
}
