namespace Engine.Injection;

/// <summary>
/// Started once by <see cref="DiContainer.Start"/> after the installers ran: the entry point of a world
/// built in a container.
/// </summary>
public interface IContainerInitializable
{
    void Initialize();
}
