using Engine.Injection;
using Game.Scripts.Infrastructure.AssetManagement;
using Game.Scripts.Infrastructure.Factory;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Infrastructure.States;
using Game.Scripts.Signals;

namespace Game.Scripts.Infrastructure.Installers;

/// <summary>
/// The corral world's service set and signals, bound in the order the world's installer gives them. The
/// installer itself (the routine runner and the world's entry point) is bound by the installer before these.
/// </summary>
public static class CorralBindings
{
    public static void BindServices(DiContainer container)
    {
        container.BindInstance(TimeProvider.System);
        container.Bind<IStateFactory, StateFactory>();
        container.Bind<IGameStateMachine, GameStateMachine>();
        container.Bind<ISaveLoadService, SaveLoadService>();
        container.Bind<IPlayerProgressService, ProgressService>();
        container.Bind<ISceneLoaderService, SceneLoaderService>();
        container.Bind<IRandomService, RandomService>();
        container.Bind<ISendAnalyticsService, SendAnalyticsService>();

        container.Bind<IAssetProvider, AssetProvider>();
        container.Bind<IStaticDataService, StaticDataService>();

        container.Bind<IFactoryContainer, FactoryContainer>();
        container.Bind<IUiFactory, UiFactory>();

        container.Bind<IInventoryService, InventoryService>();
        container.Bind<ITimeTrackService, TimeTrackService>();
        container.Bind<ICorralDataService, CorralDataService>();
        container.Bind<IZubbinDropService, ZubbinDropService>();
        container.Bind<IPlayerLevelService, PlayerLevelService>();
    }

    public static void DeclareSignals(SignalBus signalBus)
    {
        signalBus.DeclareSignal<LockCameraSignal>();
        signalBus.DeclareSignal<HideUiSignal>();
        signalBus.DeclareSignal<OpenPanelSignal>();
        signalBus.DeclareSignal<ClickInventoryObjectSignal>();
        signalBus.DeclareSignal<RemoveZubbinFormCorralSignal>();
        signalBus.DeclareSignal<UpdateInventorySignal>();
        signalBus.DeclareSignal<BuyEggSignal>();
        signalBus.DeclareSignal<ZubbinCompletedPathSignal>();
        signalBus.DeclareSignal<TimeTrackCompletedSignal>();
    }

    /// <summary>
    /// The world's start once everything is bound: the boot chain up to the scene switch, the tables, and
    /// the starting coins for a player who has none.
    /// </summary>
    public static void Start(DiContainer container)
    {
        var stateMachine = container.Resolve<IGameStateMachine>();
        stateMachine.Initialize(container.Resolve<IStateFactory>());
        stateMachine.Enter<BootstrapState>();
        container.Resolve<IStaticDataService>().LoadConfigs();
        var inventory = container.Resolve<IInventoryService>();
        if (!inventory.HasItem(PlayerLevelService.Coins, 1)) inventory.AddItem(PlayerLevelService.Coins, StartingCoins);
    }

    public const int StartingCoins = 20000;
}
