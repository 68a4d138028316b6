using Engine;
using Engine.Injection;
using Engine.Storage;
using Game.Scripts.Infrastructure.Installers;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Infrastructure.States;
using Game.Tests.Core.States;

namespace Game.Tests.Modes.Corral;

/// <summary>
/// The corral world booted over the real game: the menu first, then the world's installer on a persistent
/// object, its container installed and started; the boot then runs its real faded switch to "GameScene".
/// </summary>
internal sealed class CorralWorld : IDisposable
{
    public CorralWorld(string savedProgress = null, string debugScene = null)
    {
        Game = new MenuBoot(served: false);
        Xunit.Assert.True(Game.RunUntilMenu(), "never reached the menu");
        if (savedProgress != null) Prefs.SetString(SaveLoadService.ProgressKey, savedProgress);
        GameRunner.DebugScene = debugScene;
        var holder = new SceneObject("CorralBootstrap");
        EngineObject.DontDestroyOnLoad(holder);
        Installer = holder.AddComponent<BootstrapInstaller>();
        Container = new DiContainer();
        Container.Install(Installer);
        Container.Start();
    }

    public MenuBoot Game { get; }

    public DiContainer Container { get; }

    public BootstrapInstaller Installer { get; }

    public GameStateMachine Machine => (GameStateMachine)Container.Resolve<IGameStateMachine>();

    public PlayerProgress Progress => Container.Resolve<IPlayerProgressService>().Progress;

    public T Resolve<T>() => Container.Resolve<T>();

    public bool RunUntilLoop(float seconds = 5f)
        => Game.Host.RunUntil(() => Machine.ActiveState is GameLoopState, (int)(seconds / Game.Host.FrameSeconds));

    public string SavedText => Prefs.GetString(SaveLoadService.ProgressKey);

    public void Dispose()
    {
        GameRunner.DebugScene = null;
        Game.Dispose();
    }
}
