using System.Collections;
using Engine;
using Platform.Device;
using Vantor;

namespace Game.Core;

/// <summary>
/// Watches the device's network reachability in real time and holds the game paused behind a panel
/// while the device stays offline. Resuming lets go of its own hold only, so a game paused for another
/// reason stays paused.
/// </summary>
public class GameInternetConnection : SceneComponent
{
    // Set in the scene.
    internal FloatRange checkInterval = new(2f, 4f);
    internal float pauseDelay = 2f;
    internal float resumeDelay = 1f;
    internal SceneObject noInternetPanel;

    private bool _isChecking;
    private float _noInternetTimer;
    private float _hasInternetTimer;

    public bool IsPausedByConnection => _isChecking;

    protected override void Start() => StartRoutine(Watch());

    protected override void OnDestroy()
    {
        if (_isChecking)
            PauseHolds.Current.Release(this);
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            float wait = checkInterval.GetRandom();
            yield return new WaitForSecondsRealtime(wait);
            Look(wait);
        }
    }

    private void Look(float waited)
    {
        if (DeviceInfo.Current.InternetReachability != NetworkReachability.NotReachable)
        {
            _noInternetTimer = 0f;
            if (!_isChecking)
                return;
            _hasInternetTimer += waited;
            if (_hasInternetTimer >= resumeDelay)
                InternetIsAvailable();
            return;
        }
        _hasInternetTimer = 0f;
        _noInternetTimer += waited;
        if (_noInternetTimer >= pauseDelay && !_isChecking)
            InternetIsNotAvailable();
    }

    public void InternetIsNotAvailable()
    {
        PauseHolds.Current.Pause(this, pauseAudio: false);
        _isChecking = true;
        if (noInternetPanel != null)
            noInternetPanel.SetActive(true);
    }

    public void InternetIsAvailable()
    {
        PauseHolds.Current.Release(this);
        _isChecking = false;
        _hasInternetTimer = 0f;
        if (noInternetPanel != null)
            noInternetPanel.SetActive(false);
    }
}
