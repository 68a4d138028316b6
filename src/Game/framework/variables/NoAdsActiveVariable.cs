using Vantor;

namespace BrantelFramework;

/// <summary>
/// True whenever advertisements are not enabled; it stores nothing, an assignment only raises the change
/// callback. A change of the enabled ad formats raises the callback too, so readers learn of it at once.
/// </summary>
public class NoAdsActiveVariable : BoolVariable
{
    public override bool Value
    {
        get => !AdsManager.IsAdsEnabled();
        set => OnValueChanged?.Invoke();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AdsManager.OnEnabledAdsChanged += OnEnabledAdsChanged;
    }

    private void OnEnabledAdsChanged(Vantor.ADS.AdTypeFlags _) => OnValueChanged?.Invoke();
}
