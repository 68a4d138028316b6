using Engine;

namespace BrantelFramework;

/// <summary>Removes a desktop-only hint (a key to press) on a touch build.</summary>
public class UIPCDestroyer : SceneComponent
{
    // Set by the scene data.
    public BoolVariable isMobile;

    protected override void Awake()
    {
        if (isMobile != null && isMobile.Value)
            Destroy(SceneObject);
    }
}
