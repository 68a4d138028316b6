using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>Pauses and resumes the game.</summary>
public class PauseService
{
    private readonly Template prefab;
    private readonly BoolVariable isGamePaused;
    private readonly VoidEventChannel onPaused;
    private readonly VoidEventChannel onResumed;

    public PauseService(Template prefab, BoolVariable isGamePaused, VoidEventChannel onPaused, VoidEventChannel onResumed)
    {
        this.prefab = prefab;
        this.isGamePaused = isGamePaused;
        this.onPaused = onPaused;
        this.onResumed = onResumed;
    }
}
