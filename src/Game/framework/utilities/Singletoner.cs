using Engine;

namespace BrantelFramework;

/// <summary>Keeps its object across scene loads.</summary>
public class Singletoner : SceneComponent
{
    protected override void Awake() => DontDestroyOnLoad(SceneObject);
}
