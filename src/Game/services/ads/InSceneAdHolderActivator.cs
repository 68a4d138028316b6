using BrantelFramework;
using Engine;
using Platform.Billboards;

namespace Game.Services;

/// <summary>
/// Switches a level's billboard holder on while the additional ad formats are enabled, and off the moment
/// they are disabled. Enabling them again brings the holder back only with the next load of the level.
/// </summary>
public class InSceneAdHolderActivator : SceneComponent
{
    internal BillboardAdHolder _holder;
    internal NoAdsActiveVariable _noAdsActiveVariable;

    private Action onNoAdsChanged;
    private bool subscribed;

    protected override void Start()
    {
        _ = InSceneAdsManager.Instance;
        if (_noAdsActiveVariable == null || _noAdsActiveVariable.Value)
            return;
        if (_holder != null)
            _holder.SceneObject.SetActive(true);
        onNoAdsChanged ??= OnNoAdsChanged;
        _noAdsActiveVariable.OnValueChanged += onNoAdsChanged;
        subscribed = true;
    }

    protected override void OnDisable()
    {
        if (!subscribed)
            return;
        subscribed = false;
        if (_noAdsActiveVariable != null)
            _noAdsActiveVariable.OnValueChanged -= onNoAdsChanged;
    }

    private void OnNoAdsChanged()
    {
        if (_noAdsActiveVariable.Value && _holder != null)
            _holder.SceneObject.SetActive(false);
    }
}
