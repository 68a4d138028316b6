/*
 * Drives two lists of scene objects into opposite active states from one boolean record. Start
 * applies the record at once when loading is already done; otherwise it waits for the manager's
 * static done signal, and both routes end in Apply. Without a record the objects stay as they
 * were.
 */
using Engine;

namespace Game.Core;

/// <summary>Switches objects on or off by a boolean remote key once remote configuration is loaded.</summary>
public class FBRemoteSwitcher : SceneComponent
{
    // Set by the scene data.
    internal RemoteConfigType _remoteConfigType;
    internal SceneObject[] _gosToOn = Array.Empty<SceneObject>();
    internal SceneObject[] _gosToOff = Array.Empty<SceneObject>();

    private bool listening;

    /// <summary>Activates <see cref="_gosToOn"/> and deactivates <see cref="_gosToOff"/> when <paramref name="on"/>, the opposite otherwise.</summary>
    public void SwithGOs(bool on)
    {
        foreach (var go in _gosToOn)
        {
            if (go)
                go.SetActive(on);
        }
        foreach (var go in _gosToOff)
        {
            if (go)
                go.SetActive(!on);
        }
    }

    protected override void Start()
    {
        if (ZEZConfigManager.RemoteLoadingDone)
        {
            Apply();
            return;
        }
        // The event is static and would keep a destroyed component subscribed, so OnDestroy and
        // the handler both unsubscribe through StopListening.
        ZEZConfigManager.OnRemoteLoadingDone += OnRemoteLoadingDone;
        listening = true;
    }

    protected override void OnDestroy() => StopListening();

    private void OnRemoteLoadingDone()
    {
        StopListening();
        Apply();
    }

    private void Apply()
    {
        var manager = ServiceLocator.Get<ZEZConfigManager>();
        // GetConfig, unlike Supplied, also returns a record built from the shipped default, so the
        // switch acts even when nothing was fetched.
        var record = manager != null ? manager.GetConfig<RemoteConfigKeySE>(_remoteConfigType) : null;
        if (record == null)
        {
            DebugDispatcher.Log(" OnRemoteLoading NULL :: " + _remoteConfigType);
            return;
        }
        SwithGOs(record.value);
    }

    private void StopListening()
    {
        if (!listening)
            return;
        ZEZConfigManager.OnRemoteLoadingDone -= OnRemoteLoadingDone;
        listening = false;
    }
}
