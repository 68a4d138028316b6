/*
 * Switches and restarts scenes and announces switches by an event, on which SceneMusicPlayer fades
 * out.
 */
using Vantor;

namespace Game.Scripts.Infrastructure.States;

public interface ISceneLoaderService
{
    event Action<Scenes> OnSwitchToScene;

    int GetCountSwitchScene();

    void SwitchToScene(Scenes scene);

    void RestartScene();

    int GetSessionCountSwitchScene();
}
