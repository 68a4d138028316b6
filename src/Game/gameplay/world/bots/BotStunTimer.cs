using Engine;
using Engine.Tweening;

namespace Game.Gameplay.World.Bots;

/// <summary>A bot's timed stun, in real time so that it also runs out during a pause.</summary>
public sealed class BotStunTimer : SceneComponent, IStunEffect
{
    public float _timeStan = 2f;

    private Tween _tween;

    public event Action<bool> OnStunEffect;

    public bool IsRunning => _tween != null;

    public void StartStun()
    {
        Cancel();
        _tween = Tween.DelayedCall(_timeStan, StopStun);
    }

    public void StopStun()
    {
        _tween = null;
        try { OnStunEffect?.Invoke(false); }
        catch (Exception e) { Log.Exception(e, "BotStunTimer.StopStun"); }
    }

    protected override void OnDestroy() => Cancel();

    private void Cancel()
    {
        if (_tween == null) return;
        _tween.Kill();
        _tween = null;
    }
}
