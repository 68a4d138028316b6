using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>
/// The probe cycle the service and the scene component share: count scaled time, probe once the interval
/// has passed, and on failure raise the offline pop-up whose confirmation probes again. While a probe runs
/// or the pop-up waits, nothing is counted.
/// </summary>
internal sealed class InternetConnectionCheck
{
    public const string OfflineMessage = "No internet connection";

    private readonly ShowInfoPopupEventChannel showInfoPopupEventChannel;
    private readonly float checkInterval;
    private readonly Action retry;
    private float currentCheckInterval;
    private bool isChecking;

    public InternetConnectionCheck(ShowInfoPopupEventChannel showInfoPopupEventChannel, float checkInterval)
    {
        this.showInfoPopupEventChannel = showInfoPopupEventChannel;
        this.checkInterval = checkInterval;
        retry = CheckInternetConnection;
    }

    public bool IsChecking => isChecking;

    public void Tick(float deltaTime)
    {
        if (isChecking)
            return;
        if (currentCheckInterval > checkInterval)
            CheckInternetConnection();
        else
            currentCheckInterval += deltaTime;
    }

    public void CheckInternetConnection() => Run().Forget(nameof(InternetConnectionCheck));

    private async Task Run()
    {
        isChecking = true;
        if (await InternetProbe.CheckAsync())
        {
            currentCheckInterval = 0f;
            isChecking = false;
            return;
        }
        showInfoPopupEventChannel.Invoke(new InfoPopupCommand
        {
            Type = VisualTypeIdentifierMap.Critical,
            Message = OfflineMessage,
            OnConfirm = retry,
        });
    }
}
