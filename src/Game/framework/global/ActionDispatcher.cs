using Engine;

namespace BrantelFramework;

/// <summary>A scene anchor for actions wired in content; it has no behaviour of its own.</summary>
public class ActionDispatcher : SceneComponent
{
}
