using Engine;

namespace BrantelFramework;

/// <summary>What a scene's UI controller builds: the HUD and the screen layers.</summary>
public class UISceneContext : ConfigAsset
{
    public Template HUD;
    public List<UILayer> Layers = new();
}
