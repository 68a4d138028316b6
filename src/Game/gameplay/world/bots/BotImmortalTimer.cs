/*
 * Raises a flag that one delayed tween lowers after _timeImmortal seconds; BotController reads it
 * to refuse hits and starts it on an accepted one.
 */
using Engine;
using Engine.Tweening;

namespace Game.Gameplay.World.Bots;

/// <summary>A bot's short invulnerability after a hit, counted in real time.</summary>
public sealed class BotImmortalTimer : SceneComponent, IImmortalEffect
{
    public float _timeImmortal = 6f;

    private Tween _timeTween;

    public bool IsImmortal { get; private set; }

    public void StartImmortalEffect()
    {
        // Drops the pending end: restarted at 4 s, six seconds last until 10, not 6.
        Cancel();
        IsImmortal = true;
        _timeTween = Tween.DelayedCall(_timeImmortal, End);
    }

    protected override void OnDestroy() => Cancel();

    private void End()
    {
        _timeTween = null;
        IsImmortal = false;
    }

    private void Cancel()
    {
        if (_timeTween == null) return;
        _timeTween.Kill();
        _timeTween = null;
    }
}
