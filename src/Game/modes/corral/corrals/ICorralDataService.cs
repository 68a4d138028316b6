using Game.Scripts.Configs;
using Game.Scripts.Infrastructure.Data;
using Game.Scripts.Objects;
using Corral = Game.Scripts.Configs.Corral;

namespace Game.Scripts.Infrastructure.Service;

public interface ICorralDataService
{
    ContainedObject GetData(string corralId);

    Corral GetConfig(string corralId);

    bool Buy(string corralId);

    string GetFirstEmptyCorralId();

    void ClearCorral(string corralId);

    /// <summary>Books the corral for a bought creature: status, model and grade, saved at once.</summary>
    void Occupy(string corralId, ZubbinModels model, ZubbinModificator modificator);

    List<ZubbinModels> GetActiveZubbinModels();
}
