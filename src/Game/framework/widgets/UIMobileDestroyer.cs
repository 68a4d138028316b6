using Engine;

namespace BrantelFramework;

/// <summary>Removes a touch-only control on a desktop build.</summary>
public class UIMobileDestroyer : SceneComponent
{
    // Set by the scene data.
    public BoolVariable isMobile;

    protected override void Awake()
    {
        if (isMobile != null && !isMobile.Value)
            Destroy(SceneObject);
    }
}
