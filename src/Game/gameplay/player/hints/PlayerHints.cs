/*
 * Draws a two-point line from the player's body to a target picked when the hint is activated.
 * Construct has to run first: it stores the factory and finish point, listens to the two channels
 * and creates the line switched off. An activation goes through EnableHint, which gets its target
 * from SearchHintPart, and LateUpdate then moves both ends every frame until DisableHint clears
 * _isEnable. OnDestroy takes the listeners off and destroys the line's object.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// The hint booster's line: from the player to the nearest part of the player's own kind lying on the
/// ground, or to the finish when none lies. The target is chosen once per activation; when the part it
/// points at is gone the hint switches itself off.
/// </summary>
public class PlayerHints : SceneComponent
{
    // Set by the player's template.
    public Template lineRendererPrefab;
    public VoidEventChannel hintActivated;
    public VoidEventChannel hintDisabled;
    public BoolVariable isBoosterActive;
    public Body body;
    public float hintVerticalOffset = 1f;

    private GameFactory _factory;
    private Vector3 _finishPoint;
    private BodyPartOnGround _hintedPart;
    private LineRenderer _hintLineRenderer;
    private bool _isEnable;
    private bool _hintToFinishPoint;
    private bool _subscribed;
    private Action _onHintActivated;
    private Action _onHintDisabled;

    public bool IsEnable => _isEnable;

    public bool HintToFinishPoint => _hintToFinishPoint;

    public BodyPartOnGround HintedPart => _hintedPart;

    public LineRenderer Line => _hintLineRenderer;

    public void Construct(GameFactory factory, Vector3 finishPoint)
    {
        _factory = factory;
        _finishPoint = finishPoint;
        // The delegates are kept in fields so that OnDestroy removes the same instances that were
        // added here.
        _onHintActivated ??= OnHintActivated;
        _onHintDisabled ??= OnHintDisabled;
        // A repeated Construct updates the factory and finish point but must not subscribe again,
        // or one activation would run the handler twice.
        if (!_subscribed)
        {
            if (hintActivated != null) hintActivated.AddListener(_onHintActivated);
            if (hintDisabled != null) hintDisabled.AddListener(_onHintDisabled);
            _subscribed = true;
        }
        if (_hintLineRenderer == null && lineRendererPrefab != null)
        {
            var line = EngineObject.Instantiate(lineRendererPrefab);
            _hintLineRenderer = line.GetComponent<LineRenderer>();
            line.SetActive(false);
        }
    }

    private void OnHintActivated()
    {
        EnableHint();
        // Raised only on the channel's path; calling EnableHint directly shows the line without
        // reporting a used booster.
        EventBus.Execute(new PlayerBoosterUsedEvent(BoosterType.Hint));
    }

    private void OnHintDisabled() => DisableHint();

    public void EnableHint()
    {
        if (isBoosterActive != null) isBoosterActive.Value = true;
        _hintedPart = SearchHintPart();
        // Remembers that nothing lay there at activation, so LateUpdate can tell a finish hint
        // from a part that has vanished since; both leave _hintedPart null.
        _hintToFinishPoint = _hintedPart == null;
        if (_hintLineRenderer != null) _hintLineRenderer.SceneObject.SetActive(true);
        _isEnable = true;
        UpdateLine();
    }

    public void DisableHint()
    {
        if (isBoosterActive != null) isBoosterActive.Value = false;
        if (_hintLineRenderer != null) _hintLineRenderer.SceneObject.SetActive(false);
        _isEnable = false;
    }

    /// <summary>The nearest live own part on the ground; the earlier one on equal distances; null when none lies.</summary>
    public BodyPartOnGround SearchHintPart()
    {
        if (_factory == null) return null;
        var parts = _factory.PlayerBodyParts;
        var from = BodyPosition();
        BodyPartOnGround best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            // The list may still hold destroyed parts, which compare equal to null.
            if (part == null) continue;
            float d = Vector3.Distance(from, part.Transform.Position);
            // Strictly less, so with distances 4, 2, 2 the second part wins and the third does not
            // replace it.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = part;
            }
        }
        return best;
    }

    protected override void LateUpdate()
    {
        if (!_isEnable) return;
        if (!_hintToFinishPoint && _hintedPart == null)
        {
            DisableHint();
            return;
        }
        UpdateLine();
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            if (hintActivated != null) hintActivated.RemoveListener(_onHintActivated);
            if (hintDisabled != null) hintDisabled.RemoveListener(_onHintDisabled);
            _subscribed = false;
        }
        if (_hintLineRenderer != null) Destroy(_hintLineRenderer.SceneObject);
    }

    private void UpdateLine()
    {
        if (_hintLineRenderer == null) return;
        _hintLineRenderer.SetPosition(0, BodyPosition() + Vector3.UnitY * hintVerticalOffset);
        // Only the player's end is raised by hintVerticalOffset: a body at height 0.5 with offset
        // 1 starts the line at 1.5, while the target's position is used as it is.
        _hintLineRenderer.SetPosition(1, _hintToFinishPoint || _hintedPart == null ? _finishPoint : _hintedPart.Transform.Position);
    }

    private Vector3 BodyPosition() => body != null ? body.Transform.Position : Transform.Position;
}
