using Engine;
using Engine.Tweening;
using Game.Core;
using Game.Gameplay.World.Bots;

namespace Game.Gameplay.Player;

/// <summary>A short invulnerability after a hit, counted in real time so that it also runs out during a pause.</summary>
public class ImmortalEffect : SceneComponent, IImmortalEffect
{
    // Set by the template; only a value the remote service supplied replaces it.
    internal float _timeImmortal = 6f;

    private Tween _timeTween;
    // A handle of the component's own, handed back for the next hit's timer once its own has ended.
    private Tween _spentTween = Tween.Spare();
    private bool _listensForRemote;
    private Action _end;

    public bool IsImmortal { get; private set; }

    public float TimeImmortal => _timeImmortal;

    protected override void Awake() => _end = EndImmortal;

    protected override void Start()
    {
        if (!ZEZConfigManager.RemoteLoadingDone)
        {
            ZEZConfigManager.OnRemoteLoadingDone += ReadRemote;
            _listensForRemote = true;
        }
        ReadRemote();
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy()
    {
        StopListening();
        Kill();
    }

    public void StartImmortalEffect()
    {
        Kill();
        IsImmortal = true;
        _timeTween = Tween.DelayedCall(_timeImmortal, _end, ignoreTimeScale: true, reuse: _spentTween);
        _spentTween = _timeTween;
    }

    public void StopImmortalEffect()
    {
        Kill();
        IsImmortal = false;
    }

    private void EndImmortal()
    {
        _timeTween = null;
        IsImmortal = false;
    }

    // The item always has a record, parsed from its shipped default when the service gave nothing; that
    // default only gives the record its shape (a time of 0), so only a value the service supplied, now or
    // kept from an earlier fetch, replaces this component's own time.
    private void ReadRemote()
    {
        var record = ZEZConfigManager.Supplied<ImmortalParam>(RemoteConfigType.ImmortalConfig);
        if (record != null)
            _timeImmortal = record.CDImmortalTime;
    }

    private void StopListening()
    {
        if (!_listensForRemote)
            return;
        ZEZConfigManager.OnRemoteLoadingDone -= ReadRemote;
        _listensForRemote = false;
    }

    private void Kill()
    {
        if (_timeTween != null && _timeTween.IsActive())
            _timeTween.Kill();
        _timeTween = null;
    }
}
