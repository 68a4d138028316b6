/*
 * Checks the rules by which ServiceLocator stores, finds and removes services. Each test registers
 * through the static methods and reads back with Get, which returns null when nothing is stored
 * under a type.
 */
using Game.Core;

namespace Game.Tests.Core;

public sealed class ServiceLocatorTests : CoreTestBase
{
    /// <summary>
    /// The key is the type argument of SetService, not the class of the object.
    /// </summary>
    [Fact]
    public void Service_is_found_only_under_the_type_it_was_registered_under()
    {
        var service = new UpdateLocalService();
        ServiceLocator.SetService<IUpdateService>(service);

        Assert.Same(service, ServiceLocator.Get<IUpdateService>());
        Assert.Null(ServiceLocator.Get<UpdateLocalService>());
    }

    /// <summary>
    /// The second call is ignored without an exception, so replacing a service means removing the
    /// old one first.
    /// </summary>
    [Fact]
    public void First_registration_wins()
    {
        var first = new UpdateLocalService();
        ServiceLocator.SetService<IUpdateService>(first);
        ServiceLocator.SetService<IUpdateService>(new UpdateLocalService());

        Assert.Same(first, ServiceLocator.Get<IUpdateService>());
    }

    [Fact]
    public void Null_registration_does_not_lock_out_the_real_service()
    {
        // A null must not count as the first registration, or the real service after it would be
        // ignored.
        ServiceLocator.SetService<IUpdateService>(null);
        var real = new UpdateLocalService();
        ServiceLocator.SetService<IUpdateService>(real);

        Assert.Same(real, ServiceLocator.Get<IUpdateService>());
    }

    [Fact]
    public void Remove_frees_the_key_whatever_value_is_passed()
    {
        ServiceLocator.SetService(new GameModeInfoService());
        // Only the type argument decides what is removed, so null works as well as the stored
        // object.
        ServiceLocator.RemoveService<GameModeInfoService>(null);
        Assert.Null(ServiceLocator.Get<GameModeInfoService>());

        var second = new GameModeInfoService();
        ServiceLocator.SetService(second);
        // Removing a type that was never registered does not throw and leaves other entries alone.
        ServiceLocator.RemoveService<IUpdateService>();
        Assert.Same(second, ServiceLocator.Get<GameModeInfoService>());
        ServiceLocator.RemoveService<GameModeInfoService>();
        Assert.Null(ServiceLocator.Get<GameModeInfoService>());
    }
}
