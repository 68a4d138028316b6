using Game.Core;

namespace Game.Tests.Core.Services.Config;

/// <summary>The static-data services made, initialised and registered the way start-up does: character, progress, lighting, inventory, configuration.</summary>
internal static class StaticServices
{
    public static T Start<T>(T service) where T : class, BrantelFramework.IInitializable
    {
        service.Init();
        ServiceLocator.SetService(service);
        return service;
    }

    public static void StartAll()
    {
        Start(new CharacterService());
        Start(new ProgressService());
        Start(new LightningSettingsService());
        Start(new InventoryService());
        Start(new ConfigService());
    }
}
