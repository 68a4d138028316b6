using Game.Scripts.Cameras;
using Game.Scripts.Infrastructure.Installers;
using Game.Scripts.InputSystems;
using Game.Scripts.Sounds;

namespace Game.Modes.Corral;

/// <summary>The corral world's process-wide state, started afresh with every host.</summary>
public static class CorralStatics
{
    public static void Reset()
    {
        GameRunner.DebugScene = null;
        SoundsController.ResetStatics();
        InputSystemManager.ResetStatics();
        GameBuffer.ResetStatics();
        Game.Scripts.Level.KillBlock.ResetStatics();
    }
}
