/*
 * Answers the consent question through the runtime's queue: the stored status is tested at
 * delivery, so an answer set after Show but before then is kept.
 */
namespace Platform.Ads;

/// <summary>The consent question. Asked once: an answer already given is reported again without asking.</summary>
public sealed class ConsentFlow
{
    private readonly MediationRuntime runtime;
    private Action<ConsentStatus> completion;

    internal ConsentFlow(MediationRuntime runtime) => this.runtime = runtime;

    public ConsentFlow WithCompletionListener(Action<ConsentStatus> listener)
    {
        completion = listener;
        return this;
    }

    public void Show()
    {
        // Taken now, so a later WithCompletionListener does not redirect this pending answer.
        var listener = completion;
        runtime.Post(() =>
        {
            var settings = runtime.Settings;
            if (settings.UserConsent == ConsentStatus.Undefined) settings.UserConsent = runtime.Simulation.ConsentAnswer;
            SdkEvent.Raise(listener, settings.UserConsent);
        });
    }
}
