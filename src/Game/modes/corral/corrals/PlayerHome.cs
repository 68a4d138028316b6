using Engine;
using Game.Scripts.Infrastructure.Service;

namespace Game.Scripts.Objects;

/// <summary>The player's row of corrals: where a bought creature goes, and the toast when it has nowhere to go.</summary>
public class PlayerHome : SceneComponent
{
    public const string NoFreeSpace = "no free space";

    public List<Corral> corralList = new();
    public WrongNotification wrongNotification;

    private ICorralDataService _corralDataService;

    public void Construct(ICorralDataService corralDataService) => _corralDataService = corralDataService;

    public Corral GetFreeCorral()
    {
        var id = _corralDataService.GetFirstEmptyCorralId();
        if (id != null)
            foreach (var corral in corralList)
                if (corral != null && corral.Id == id) return corral;
        wrongNotification.Show(NoFreeSpace, null);
        return null;
    }
}
