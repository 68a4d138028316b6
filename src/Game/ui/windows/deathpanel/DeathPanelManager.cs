using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.World;
using Game.Services;

namespace Game.UI.Windows.DeathPanel;

/// <summary>
/// The main mode's second chance: when a cataclysm kills the player it shows a 5-second countdown with a
/// rewarded advertisement offer. A watched advertisement respawns the player keeping every part; closing,
/// running out of time or a failed advertisement respawns without them. Every death is answered by exactly
/// one respawn: the first press ends the offer, and an answer for an older death is ignored.
/// </summary>
public class DeathPanelManager : SceneComponent
{
    // Set by the template.
    internal SceneObject _panel;
    internal Image _fillAmountImage;
    internal Label _timerText;
    internal Button _rewardButton;
    internal Button _closeButton;
    internal float _countdownTime = 5f;
    internal float _pulseSpeed = 4f;
    internal float _pulseScale = 1.2f;

    private float _currentTime;
    private bool _isCounting;
    private bool _rewardChosen;
    private IPlayerDeath _playerDeath;
    private CountdownAdsManager _countdownAdsManager;
    private Cataclysm _killedBy;
    private bool _safeRespawn;
    // Counts deaths; a respawn is taken only for the death still pending.
    private int _death;
    private int _answeredDeath;
    private Routine _countdown;
    private int _shownSeconds = -1;
    private Action onRewardPressed;
    private Action onClosePressed;

    public bool IsShown => _panel != null && _panel.ActiveSelf;

    public float CurrentTime => _currentTime;

    /// <summary>The reward was chosen for the pending death and its advertisement has not answered yet.</summary>
    public bool IsAwaitingAdvertisement => _rewardChosen && _answeredDeath != _death;

    public void Construct(IPlayerDeath playerDeath, CountdownAdsManager countdownAdsManager)
    {
        _playerDeath = playerDeath;
        _countdownAdsManager = countdownAdsManager;
        SetPanelActive(false);
        if (onRewardPressed == null)
        {
            onRewardPressed = OnRewardPressed;
            onClosePressed = OnClosePressed;
            _rewardButton.OnClick.AddListener(onRewardPressed);
            _closeButton.OnClick.AddListener(onClosePressed);
        }
    }

    /// <summary>
    /// Shows the offer for a new death; a death still counting down is replaced, never answered twice. While
    /// the advertisement for a death is playing, further touches are ignored: the player is already being
    /// respawned, and replacing that death would throw away the reward just watched.
    /// </summary>
    public void ShowForDeath(Cataclysm killedBy, bool safeRespawn)
    {
        if (IsAwaitingAdvertisement)
            return;
        StopCountdown();
        _death++;
        _killedBy = killedBy;
        _safeRespawn = safeRespawn;
        SetPanelActive(true);
        _rewardChosen = false;
        _currentTime = _countdownTime;
        Refresh();
        _countdown = StartRoutine(Countdown(_death));
    }

    public void OnRewardPressed()
    {
        if (!_isCounting)
            return;
        _isCounting = false;
        _rewardChosen = true;
        StopCountdown();
        int death = _death;
        Log.Info("[DeathPanel] Showing rewarded ad... (replace with SDK call)");
        if (_countdownAdsManager == null)
        {
            RespawnWithoutParts(death);
            return;
        }
        _countdownAdsManager.ShowReward(() => RespawnWithParts(death), () => RespawnWithoutParts(death));
    }

    public void OnClosePressed()
    {
        if (!_isCounting)
            return;
        _isCounting = false;
        _rewardChosen = false;
        StopCountdown();
        RespawnWithoutParts(_death);
    }

    protected override void OnDestroy()
    {
        if (onRewardPressed == null)
            return;
        if (_rewardButton != null) _rewardButton.OnClick.RemoveListener(onRewardPressed);
        if (_closeButton != null) _closeButton.OnClick.RemoveListener(onClosePressed);
    }

    protected override void Update()
    {
        if (_timerText == null)
            return;
        float s = 1f + (_pulseScale - 1f) * (MathF.Sin(Time.GameTime * _pulseSpeed) * 0.5f + 0.5f);
        _timerText.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    private IEnumerator Countdown(int death)
    {
        _isCounting = true;
        float elapsed = 0f;
        while (elapsed < _countdownTime && !_rewardChosen)
        {
            elapsed += Time.DeltaTime;
            _currentTime = MathF.Max(_countdownTime - elapsed, 0f);
            Refresh();
            yield return null;
        }
        _isCounting = false;
        _countdown = null;
        if (!_rewardChosen)
            RespawnWithoutParts(death);
    }

    private void RespawnWithParts(int death)
    {
        if (!TakeAnswer(death))
            return;
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.SendAnalyticsForAdItemUnlock("respawn");
        SetPanelActive(false);
        if (_playerDeath != null)
            _playerDeath.KillPlayer(_killedBy, _safeRespawn, dropAllParts: false);
    }

    private void RespawnWithoutParts(int death)
    {
        if (!TakeAnswer(death))
            return;
        SetPanelActive(false);
        if (_playerDeath == null)
            return;
        _playerDeath.StopFlyingAndVehicle();
        _playerDeath.KillPlayer(_killedBy, _safeRespawn, dropAllParts: true);
    }

    // Only the pending death is answered, and only once: a late advertisement answer for a death
    // the panel already replaced or answered changes nothing.
    private bool TakeAnswer(int death)
    {
        if (death != _death || _answeredDeath == death || this == null)
            return false;
        _answeredDeath = death;
        return true;
    }

    private void StopCountdown()
    {
        if (_countdown != null)
            StopRoutine(_countdown);
        _countdown = null;
    }

    private void Refresh()
    {
        if (_timerText != null)
        {
            int seconds = (int)MathF.Ceiling(_currentTime);
            if (seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                _timerText.Text = SecondsText(seconds);
            }
        }
        if (_fillAmountImage != null)
            _fillAmountImage.FillAmount = _countdownTime > 0f ? Mathf.Clamp(_currentTime / _countdownTime, 0f, 1f) : 0f;
    }

    private static readonly string[] Digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10" };

    private static string SecondsText(int seconds) => seconds >= 0 && seconds < Digits.Length ? Digits[seconds] : seconds.ToString();

    private void SetPanelActive(bool active)
    {
        if (_panel != null)
            _panel.SetActive(active);
    }
}
