/*
 * Registers the ads event channels, the flag and counter variables, and two ads providers that use
 * them. Register stores a builder per path, and each provider's builder passes its new object
 * through Wire, which loads the channels and variables by name. The names are plain strings
 * written in both methods, so a rename in one must be repeated in the other. Both providers get
 * the same wiring and cooldowns, and differ only in class, name and path.
 */
using BrantelFramework;
using Engine;
using Game.Services;

namespace Game.Content;

/// <summary>
/// The framework's ads providers with their channels and counters. "GAME_CONFIG" holds the mediation one;
/// the editor one is there for working without the SDK.
/// </summary>
public static class AdsProviderAssets
{
    public const string MediationProviderPath = "Framework/Ads/MediationAdsProvider";
    public const string EditorProviderPath = "Framework/Ads/EditorAdsProvider";

    public const float InterCooldown = 30f;

    /// <summary>
    /// The readonly keyword protects only the reference, not the elements, so code that needs to
    /// edit the chain should work on a copy, as Wire does.
    /// </summary>
    public static readonly AnalyticAdType[] SmartChain = { AnalyticAdType.INTERSTITIAL, AnalyticAdType.REWARDED, AnalyticAdType.BANNER };

    public static void Register()
    {
        // Channels and variables are registered ahead of the providers, so they can be found
        // whenever a provider is built.
        Channel("OnInterShowedEvent");
        Channel("OnInterFailedEvent");
        Channel("OnRewardedRequestedEvent");
        Channel("OnRewardedShowedEvent");
        Channel("OnRewardedFailedEvent");
        Channel("OnSmartRequestedEvent");
        Channel("OnSmartShowedEvent");
        Channel("OnSmartFailedEvent");
        // Both type arguments are spelled out because C# cannot infer the value type from the
        // constraint on Variable.
        Variable<BoolVariable, bool>("IsInterDisabledVariable");
        Variable<BoolVariable, bool>("IsSmartDisabledVariable");
        Variable<BoolVariable, bool>("IsSmartLockedVariable");
        Variable<IntVariable, int>("InterShowedCountVariable");
        Variable<IntVariable, int>("InterFailedCountVariable");
        Variable<IntVariable, int>("RewardedShowedCountVariable");
        Variable<IntVariable, int>("RewardedFailedCountVariable");
        Variable<IntVariable, int>("SmartShowedCountVariable");
        Variable<IntVariable, int>("SmartFailedCountVariable");

        // Wire is called inside the lambda, so its lookups belong to building the provider and not
        // to Register itself.
        Resources.Register(MediationProviderPath, () => Wire(new MediationAdsProvider { Name = "MediationAdsProvider" }));
        Resources.Register(EditorProviderPath, () => Wire(new EditorAdsProvider { Name = "EditorAdsProvider" }));
    }

    /// <summary>
    /// Takes the base type so that one method serves both providers. It changes the object it is
    /// given and returns that same object, which lets the builders above stay single expressions.
    /// </summary>
    private static AdsProvider Wire(AdsProvider provider)
    {
        // Name and type must both agree with Register: a channel is loaded as VoidEventChannel, a
        // flag as BoolVariable and a counter as IntVariable.
        provider.onInterShowed = FrameworkAssets.LoadChannel<VoidEventChannel>("OnInterShowedEvent");
        provider.onInterFailed = FrameworkAssets.LoadChannel<VoidEventChannel>("OnInterFailedEvent");
        provider.isInterDisabled = FrameworkAssets.LoadVariable<BoolVariable>("IsInterDisabledVariable");
        provider.interShowedCount = FrameworkAssets.LoadVariable<IntVariable>("InterShowedCountVariable");
        provider.interFailedCount = FrameworkAssets.LoadVariable<IntVariable>("InterFailedCountVariable");
        provider.interCooldown = InterCooldown;
        provider.onRewardedRequested = FrameworkAssets.LoadChannel<VoidEventChannel>("OnRewardedRequestedEvent");
        provider.onRewardedShowed = FrameworkAssets.LoadChannel<VoidEventChannel>("OnRewardedShowedEvent");
        provider.onRewardedFailed = FrameworkAssets.LoadChannel<VoidEventChannel>("OnRewardedFailedEvent");
        provider.rewardedShowedCount = FrameworkAssets.LoadVariable<IntVariable>("RewardedShowedCountVariable");
        provider.rewardedFailedCount = FrameworkAssets.LoadVariable<IntVariable>("RewardedFailedCountVariable");
        provider.onSmartRequested = FrameworkAssets.LoadChannel<VoidEventChannel>("OnSmartRequestedEvent");
        provider.onSmartShowed = FrameworkAssets.LoadChannel<VoidEventChannel>("OnSmartShowedEvent");
        provider.onSmartFailed = FrameworkAssets.LoadChannel<VoidEventChannel>("OnSmartFailedEvent");
        provider.isSmartDisabled = FrameworkAssets.LoadVariable<BoolVariable>("IsSmartDisabledVariable");
        provider.isSmartLocked = FrameworkAssets.LoadVariable<BoolVariable>("IsSmartLockedVariable");
        provider.smartShowedCount = FrameworkAssets.LoadVariable<IntVariable>("SmartShowedCountVariable");
        provider.smartFailedCount = FrameworkAssets.LoadVariable<IntVariable>("SmartFailedCountVariable");
        // A new list for each provider, so editing one provider's chain leaves SmartChain and the
        // other provider untouched.
        provider.smartAdChain = new List<AnalyticAdType>(SmartChain);
        // The first smart ad and the later ones have separate cooldown fields, both 180 here
        // against 30 for InterCooldown; changing one does not move the other.
        provider.smartCooldown = 180f;
        provider.firstSmartCooldown = 180f;
        return provider;
    }

    /// <summary>
    /// The object's Name equals the last part of its path, so "OnInterShowedEvent" is both the key
    /// under the channels folder and the name on the channel.
    /// </summary>
    private static void Channel(string name)
        => Resources.Register(FrameworkAssets.ChannelsFolder + "/" + name, () => new VoidEventChannel { Name = name });

    /// <summary>
    /// The constraints reject a mismatched pair such as BoolVariable with int at compile time, and
    /// new() allows the builder to create T. Only Name is set, so the variable starts with whatever
    /// value its own type gives it.
    /// </summary>
    private static void Variable<T, TValue>(string name) where T : ScriptableVariable<TValue>, new()
        => Resources.Register(FrameworkAssets.VariablesFolder + "/" + name, () => new T { Name = name });
}
