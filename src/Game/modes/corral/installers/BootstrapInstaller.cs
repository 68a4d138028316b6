using System.Collections;
using Engine;
using Engine.Injection;
using Game.Modes.Corral;
using Game.Scripts.Sounds;

namespace Game.Scripts.Infrastructure.Installers;

/// <summary>
/// The corral world's installer: binds the world's services and signals on its container and, once they are
/// bound, starts the boot. Routines of the world's services run on its object.
/// </summary>
public class BootstrapInstaller : SceneComponent, IInstaller, ICoroutineRunner, IContainerInitializable
{
    private DiContainer _container;

    public void InstallBindings(DiContainer container)
    {
        _container = container;
        var signalBus = new SignalBus();
        container.BindInstance(signalBus);
        container.BindInterfacesAndSelf(this);
        CorralBindings.BindServices(container);
        CorralBindings.DeclareSignals(signalBus);
        SoundsController.Init();
        Screen.SleepTimeout = Screen.NeverSleep;
        Log.Info("InstallBindings");
    }

    public void Initialize() => CorralBindings.Start(_container);

    public Routine StartCoroutine(IEnumerator routine) => StartRoutine(routine);

    public void StopCoroutine(Routine routine) => StopRoutine(routine);
}
