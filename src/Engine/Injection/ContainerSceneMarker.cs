namespace Engine.Injection;

/// <summary>Marks a scene whose objects a <see cref="SceneContainerRoot"/> injects when it loads.</summary>
public sealed class ContainerSceneMarker : SceneComponent
{
}
