/*
 * Only detaches its handler from the static remote-loading event, both on disable and when the
 * handler itself runs; the start, button and level methods are empty.
 */
using Engine;
using Game.Core;

namespace Game.Services;

/// <summary>A remote on/off switch for level objects that was never finished: it changes nothing.</summary>
public class RemoteGOSwither : SceneComponent
{
    internal bool _defaultState;
    internal RemoteConfigType _configType;
    internal string levelId;

    private readonly Action onRemoteLoadingDone;

    /// <summary>
    /// Made in the constructor so the delegate exists before OnDisable can use it.
    /// </summary>
    public RemoteGOSwither() => onRemoteLoadingDone = OnRemoteLoadingDone;

    protected override void Start()
    {
    }

    public void OnButton()
    {
    }

    public void CheckLevel()
    {
    }

    protected override void OnDisable() => ZEZConfigManager.OnRemoteLoadingDone -= onRemoteLoadingDone;

    private void OnRemoteLoadingDone() => ZEZConfigManager.OnRemoteLoadingDone -= onRemoteLoadingDone;
}
