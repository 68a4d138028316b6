using Engine;
using Engine.Injection;
using Engine.Storage;
using Game.Content;
using Game.Scripts.Infrastructure.Installers;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Infrastructure.States;
using Game.Tests.Core.States;

namespace Game.Tests.Modes.Corral;

/// <summary>
/// The corral world as a player enters it: the real game booted to the menu, the saved progress (if any) in
/// place, then the menu's CORRAL button; ready once the world's container has started its boot, which then
/// runs its own faded switch to "GameScene".
/// </summary>
internal sealed class CorralWorld : IDisposable
{
    public CorralWorld(string savedProgress = null, string debugScene = null, Action beforeBoot = null)
    {
        Game = new MenuBoot(served: false, beforeBoot: beforeBoot);
        Enter(savedProgress, debugScene);
    }

    public MenuBoot Game { get; }

    public CorralContainerRoot Root
    {
        get
        {
            var holder = SceneObject.Find(CorralBootstrapScene.RootName);
            return holder == null ? null : holder.GetComponent<CorralContainerRoot>();
        }
    }

    public DiContainer Container => Root.Container;

    public BootstrapInstaller Installer => Root.GetComponent<BootstrapInstaller>();

    public GameStateMachine Machine => (GameStateMachine)Container.Resolve<IGameStateMachine>();

    public PlayerProgress Progress => Container.Resolve<IPlayerProgressService>().Progress;

    public T Resolve<T>() => Container.Resolve<T>();

    public bool RunUntilLoop(float seconds = 5f)
        => Game.Host.RunUntil(() => Machine.ActiveState is GameLoopState, (int)(seconds / Game.Host.FrameSeconds));

    public string SavedText => Prefs.GetString(SaveLoadService.ProgressKey);

    /// <summary>Quits the game as a player does, starts it again on the same data and enters the corral anew.</summary>
    public void Reboot()
    {
        Game.Reboot();
        Enter(null, null);
    }

    public void Dispose()
    {
        GameRunner.DebugScene = null;
        Game.Dispose();
    }

    private void Enter(string savedProgress, string debugScene)
    {
        Xunit.Assert.True(Game.RunUntilMenu(), "never reached the menu");
        if (savedProgress != null) Prefs.SetString(SaveLoadService.ProgressKey, savedProgress);
        GameRunner.DebugScene = debugScene;
        Game.Ui.Click("CorralButton");
        Xunit.Assert.True(Game.Host.RunUntil(() => Root != null && Root.Started, 600), "the corral world never started");
    }
}
