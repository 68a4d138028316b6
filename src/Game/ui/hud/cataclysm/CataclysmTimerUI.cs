using System.Numerics;
using Engine;
using Engine.UI;
using Game.Gameplay.World;

namespace Game.UI.Hud;

/// <summary>Counts down to the next cataclysm as minutes and seconds, pulses red in the last seconds, hides while one runs.</summary>
public sealed class CataclysmTimerUI : SceneComponent
{
    public SceneObject _container;
    public Label timerText;
    public Color normalColor = new(1f, 1f, 1f, 1f);
    public Color warningColor = new(1f, 0f, 0f, 1f);
    public float warningTime = 5f;
    public float pulseSpeed = 2f;
    public float pulseScale = 1.2f;

    private CataclysmManager _cataclysmManager;
    private Vector3 _originalScale = Vector3.One;
    private bool _isActive = true;
    // The text only changes once a second; rebuilding it every frame would allocate a string per frame.
    private int _shownSeconds = -1;
    // The countdown runs through the same seconds before every cataclysm: each text is built once.
    private readonly Dictionary<int, string> _texts = new();

    public bool IsActive => _isActive;

    public void Construct(CataclysmManager cataclysmManager)
    {
        _cataclysmManager = cataclysmManager;
        if (timerText != null)
            _originalScale = timerText.Transform.LocalScale;
        if (cataclysmManager == null || !cataclysmManager.HasCataclysms)
        {
            SetActive(false);
            return;
        }
        cataclysmManager.CataclysmStarted += OnCataclysmStarted;
        cataclysmManager.CataclysmEnded += OnCataclysmEnded;
        // The first countdown's texts are made here, with the level, rather than one per second of play.
        int first = (int)MathF.Floor(cataclysmManager.TimeToNextCataclysm);
        for (int whole = 0; whole <= first && whole < 3600; whole++)
            _texts.TryAdd(whole, Format(whole));
        if (timerText != null)
            timerText.Text = Format(cataclysmManager.TimeToNextCataclysm);
    }

    public void SetActive(bool isActive)
    {
        _isActive = isActive;
        if (_container != null)
            _container.SetActive(isActive);
    }

    protected override void OnDestroy()
    {
        if (_cataclysmManager == null)
            return;
        _cataclysmManager.CataclysmStarted -= OnCataclysmStarted;
        _cataclysmManager.CataclysmEnded -= OnCataclysmEnded;
    }

    protected override void Update()
    {
        if (!_isActive || _cataclysmManager == null || timerText == null)
            return;
        float left = _cataclysmManager.TimeToNextCataclysm;
        int whole = (int)MathF.Floor(left);
        if (whole != _shownSeconds)
        {
            _shownSeconds = whole;
            if (!_texts.TryGetValue(whole, out var text)) _texts[whole] = text = Format(left);
            timerText.Text = text;
        }
        if (left <= warningTime)
        {
            float t = Time.GameTime;
            timerText.Color = Color.Lerp(normalColor, warningColor, Mathf.PingPong(t * 5f, 1f));
            timerText.Transform.LocalScale = _originalScale * (1f + MathF.Sin(t * pulseSpeed) * (pulseScale - 1f));
        }
        else
        {
            timerText.Color = normalColor;
            timerText.Transform.LocalScale = _originalScale;
        }
    }

    /// <summary>"mm:ss" of whole minutes and whole seconds: 59.7 s is "00:59", 75 s is "01:15".</summary>
    public static string Format(float seconds)
    {
        int minutes = (int)MathF.Floor(seconds / 60f);
        int rest = (int)MathF.Floor(seconds % 60f);
        return string.Format("{0:00}:{1:00}", minutes, rest);
    }

    private void OnCataclysmStarted(Cataclysm type) => SetActive(false);

    private void OnCataclysmEnded()
    {
        _shownSeconds = -1;
        SetActive(true);
    }
}
