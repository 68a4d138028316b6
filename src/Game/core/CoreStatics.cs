namespace Game.Core;

/// <summary>
/// Resets the core's process-wide state (service registry, event bus, remote-loading signal, remote-tuned bot settings). The game
/// itself never needs it; tests and hosts that boot the game more than once in one process call it
/// between boots.
/// </summary>
internal static class CoreStatics
{
    internal static void Reset()
    {
        ServiceLocator.Reset();
        EventBus.Reset();
        BrantelFramework.HostedServicesInitializer.ResetStatics();
        ZEZConfigManager.ResetStatics();
        Gameplay.World.BaseBotConfing.ResetStatics();
        Gameplay.World.LevelSpawnerConfig.ResetStatics();
        BrantelFramework.FrameworkStatics.Reset();
        MainCanvas.ResetInstance();
        Gameplay.World.CheckpointManager.ResetInstance();
        Modes.Parkour.LevelManager.ResetStatics();
    }
}
