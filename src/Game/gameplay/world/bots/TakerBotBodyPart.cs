using Engine;
using Engine.Tweening;
using Game.Gameplay.Player;

namespace Game.Gameplay.World.Bots;

/// <summary>A bot's reach for parts on the ground: takes one it touches, then ignores parts for a short real-time cooldown.</summary>
public sealed class TakerBotBodyPart : SceneComponent
{
    public const float Cooldown = 3f;

    public Body _body;
    public Collider _collider;

    private Tween _cdTween;
    // A handle of the component's own, handed back for the next cooldown once its own has ended.
    private Tween _spentTween = Tween.Spare();
    private bool _isCanTakePart = true;
    private bool _isCDNow;
    private Action _endCooldown;

    public TakerBotBodyPart() => _endCooldown = EndCooldown;

    public bool IsCanTakePart => _isCanTakePart;

    public bool IsCoolingDown => _isCDNow;

    public void SetCanTakePartState(bool isCanTake) => _isCanTakePart = isCanTake;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!BaseBotConfing.IsCanTakeBodyPart || !_isCanTakePart || _isCDNow || other == null || _body == null) return;
        var part = other.SceneObject.GetComponent<IBotPickUpPart>();
        if (part == null || (part is EngineObject o && o == null) || !part.IsCanTouhBot) return;
        _isCDNow = true;
        if (_collider != null) _collider.Enabled = false;
        _cdTween = Tween.DelayedCall(Cooldown, _endCooldown, true, _spentTween);
        _spentTween = _cdTween;
        part.BotPickUp(_body);
    }

    protected override void OnDestroy()
    {
        if (_cdTween == null) return;
        _cdTween.Kill();
        _cdTween = null;
    }

    private void EndCooldown()
    {
        _cdTween = null;
        if (_collider != null) _collider.Enabled = true;
        _isCDNow = false;
    }
}
