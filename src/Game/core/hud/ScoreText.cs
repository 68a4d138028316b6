using System.Collections;
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>The HUD's score: counts up to each new value over half a second and pulses as it changes.</summary>
public class ScoreText : SceneComponent
{
    public const float CountDuration = 0.5f;

    public PlayerScoreVariable playerScore;
    public Label scoreText;
    public int displayedScore;
    private PulseEffect _pulseEffect;

    protected override void Awake()
    {
        if (playerScore == null)
            return;
        playerScore.OnValueChanged += UpdateScore;
        UpdateScore();
    }

    protected override void OnDestroy()
    {
        if (playerScore != null)
            playerScore.OnValueChanged -= UpdateScore;
        if (_pulseEffect != null)
            _pulseEffect.Stop();
    }

    public void UpdateScore()
    {
        // A count-up already running keeps going; the latest one started ends last and shows the final value.
        StartRoutine(CountUp(displayedScore, playerScore.Value));
        PlayPulsation();
    }

    public void PlayPulsation()
    {
        if (_pulseEffect != null)
            _pulseEffect.Stop();
        _pulseEffect = new PulseEffect(this, scoreText.Transform);
        _pulseEffect.Start();
    }

    private IEnumerator CountUp(int start, int end)
    {
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            if (elapsed >= CountDuration)
            {
                Show(end);
                yield break;
            }
            float t = Mathf.Clamp01(elapsed / CountDuration);
            Show((int)MathF.Round(start + (end - start) * t, MidpointRounding.ToEven));
            yield return null;
        }
    }

    private void Show(int value)
    {
        displayedScore = value;
        scoreText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
