using BrantelFramework;
using Engine;

namespace Game.Services;

/// <summary>A level-design trigger volume: anything entering it asks for an interstitial through the wired channel.</summary>
public class DebugInterAdTrigger : SceneComponent
{
    internal VoidEventChannel interRequest;

    protected override void OnTriggerEnter(Collider other)
    {
        if (interRequest != null)
            interRequest.Invoke();
    }
}
