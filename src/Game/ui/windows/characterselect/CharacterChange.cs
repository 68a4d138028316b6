using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.UI.Windows.CharacterSelect;

/// <summary>
/// Restarts the current mode with another character: the kind becomes the next round's body type and the
/// reset state clears the mode (the window that asked with it) and loads it again.
/// </summary>
public static class CharacterChange
{
    public static void RestartWith(BodyType bodyType)
    {
        var progress = ServiceLocator.Get<ProgressService>();
        if (progress == null)
        {
            Log.Error("[CharacterChange] no ProgressService; the mode is not restarted");
            return;
        }
        progress.CurrentBodyType = bodyType;
        var machine = ServiceLocator.Get<GameStateMachine>();
        if (machine == null)
        {
            Log.Error("[CharacterChange] no GameStateMachine; the mode is not restarted");
            return;
        }
        machine.Command(GameStateIdentifierMap.ResetState);
    }
}
