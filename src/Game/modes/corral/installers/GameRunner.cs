using Engine;

namespace Game.Scripts.Infrastructure.Installers;

/// <summary>When <see cref="DebugScene"/> names a scene, the corral boot loads it instead of the saved one.</summary>
public class GameRunner : SceneComponent
{
    public static string DebugScene;
}
