using Vantor;

namespace BrantelFramework;

/// <summary>True whenever advertisements are not enabled; it stores nothing, an assignment only raises the change callback.</summary>
public class NoAdsActiveVariable : BoolVariable
{
    public override bool Value
    {
        get => !AdsManager.IsAdsEnabled();
        set => OnValueChanged?.Invoke();
    }
}
