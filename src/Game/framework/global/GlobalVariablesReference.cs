using Engine;

namespace BrantelFramework;

/// <summary>Keeps the shared-assets list referenced from a scene; no behaviour.</summary>
public class GlobalVariablesReference : SceneComponent
{
    internal GlobalVariablesData data;
}
