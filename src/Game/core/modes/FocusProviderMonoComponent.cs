using Engine;

namespace Game.Core;

/// <summary>Re-raises the application's focus changes as a plain event, for the pause service.</summary>
public class FocusProviderMonoComponent : SceneComponent
{
    /// <summary>Raised with true when the application gains focus, false when it loses it.</summary>
    public event Action<bool> OnFocus;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        var handlers = OnFocus;
        if (handlers == null)
            return;
        // Each listener on its own: one that throws must not keep the pause service from hearing of it.
        foreach (Action<bool> handler in handlers.GetInvocationList())
        {
            try
            {
                handler(hasFocus);
            }
            catch (Exception e)
            {
                Log.Exception(e, nameof(FocusProviderMonoComponent));
            }
        }
    }
}
