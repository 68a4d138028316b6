using Engine;

namespace Game.Core;

/// <summary>Placeholder of the debug panel's score line; it has no behaviour.</summary>
public class DebugScore : SceneComponent
{
}
