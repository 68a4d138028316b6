using Engine;
using Engine.UI;
using Game.Gameplay.Player;

namespace Game.UI.Hud;

/// <summary>One running game effect on the HUD: its icon, its name and a bar draining with its remaining time.</summary>
public class IndicatorWidget : SceneComponent
{
    // Set by the template.
    internal Image iconImage;
    internal Label nameValueMesh;
    internal Image progressBar;

    private IGameEffect _effect;
    private float _normalizedTime;

    public IGameEffect Effect => _effect;

    public float Fill => progressBar == null ? 0f : progressBar.FillAmount;

    public void Initialize(IGameEffect effect)
    {
        _effect = effect;
        if (iconImage != null)
            iconImage.Sprite = effect.Icon;
        if (nameValueMesh != null)
            nameValueMesh.Text = effect.EffectName;
        UpdateBar();
    }

    public void UpdateBar()
    {
        if (_effect == null || progressBar == null)
            return;
        // An effect without a duration has nothing to drain: its bar stays empty rather than dividing by zero.
        _normalizedTime = _effect.Duration > 0f ? _effect.RemainingTime / _effect.Duration : 0f;
        progressBar.FillAmount = Mathf.Clamp(_normalizedTime, 0f, 1f);
    }
}
