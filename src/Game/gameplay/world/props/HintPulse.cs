/*
 * Drives a marker's scale between hidden, resting and pulsing, with every state derived from the
 * scale recorded in Awake. Only the endless pulse is held in pulseTween; the short settle after
 * StopPulse is not tracked.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Gameplay.World;

/// <summary>The marker over a tappable prop: it breathes while the player can tap the prop.</summary>
public class HintPulse : SceneComponent
{
    private const float SettleSeconds = 0.2f;

    public float pulseMultiplier = 1.3f;
    public float duration = 0.6f;

    private Vector3 _defaultScale;
    private Tween pulseTween;

    public bool IsPulsing => pulseTween != null && pulseTween.IsActive();

    protected override void Awake()
    {
        _defaultScale = Transform.LocalScale;
    }

    public void StartPulse()
    {
        // Keeps a repeated call from stacking a second endless tween on the same scale.
        if (IsPulsing)
            return;
        pulseTween = Transform.DoScale(_defaultScale * pulseMultiplier, duration)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(this);
    }

    public void StopPulse()
    {
        // The pulse loops forever, so it has to be killed before the settle or both would write
        // the scale.
        KillPulse();
        Transform.DoScale(_defaultScale, SettleSeconds).SetLink(this);
    }

    /// <summary>
    /// Restores the size at once, without starting the pulse.
    /// </summary>
    public void Show() => Transform.LocalScale = _defaultScale;

    public void Hide()
    {
        KillPulse();
        // A settle still running would grow the hidden marker back.
        Transform.DoKill();
        Transform.LocalScale = Vector3.Zero;
    }

    private void KillPulse()
    {
        if (pulseTween != null)
            pulseTween.Kill();
        pulseTween = null;
    }
}
