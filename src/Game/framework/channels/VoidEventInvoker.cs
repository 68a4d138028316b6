using Engine;

namespace BrantelFramework;

/// <summary>Lets buttons and animation events wired in content raise a channel.</summary>
public class VoidEventInvoker : SceneComponent
{
    internal VoidEventChannel channel;

    public void Invoke()
    {
        if (channel != null)
            channel.Invoke();
    }
}
