/*
 * Displays one effect and forwards its two button presses as events that carry the widget.
 * Initialize binds the effect and the buttons, Change copies the effect's current values into the
 * labels, icon and state objects, and Free releases both. Nothing here follows the effect by
 * itself, so whoever alters its state calls Change afterwards.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.UI.Windows;

/// <summary>One effect of the game-effect menu: its name, description, duration and icon, and the button to unlock or stop it.</summary>
public class GameEffectWidget : SceneComponent
{
    // Set by the template.
    internal Label _nameValueMesh;
    internal Label _descriptionValueMesh;
    internal Label _durationValueMesh;
    internal Image _iconValue;
    internal SceneObject _defaultState;
    internal Button _activateButton;
    internal SceneObject _activatedState;
    internal Button _deactivateButton;
    internal SceneObject _rewardImage;

    private IGameEffect _gameEffect;
    private Action activateClicked;
    private Action deactivateClicked;

    public event Action<GameEffectWidget> OnActivateButtonClicked;

    public event Action<GameEffectWidget> OnDeactivateButtonClicked;

    /// <summary>
    /// Reads 0 while no effect is bound, before Initialize and after Free, so callers needing it
    /// later keep a copy.
    /// </summary>
    public int Id => _gameEffect != null ? _gameEffect.Id : 0;

    public string EventName => _gameEffect != null ? _gameEffect.EventName : string.Empty;

    public IGameEffect Effect => _gameEffect;

    public void Initialize(IGameEffect effect)
    {
        _gameEffect = effect;
        // The lambdas read the event at press time, so handlers added after Initialize, as the
        // menu does, are still reached. They are kept in fields so Free removes the same
        // delegates.
        activateClicked ??= () => OnActivateButtonClicked?.Invoke(this);
        deactivateClicked ??= () => OnDeactivateButtonClicked?.Invoke(this);
        if (_activateButton != null)
            _activateButton.OnClick.AddListener(activateClicked);
        if (_deactivateButton != null)
            _deactivateButton.OnClick.AddListener(deactivateClicked);
        Change();
    }

    public void Change()
    {
        if (_gameEffect == null)
            return;
        if (_nameValueMesh != null)
            _nameValueMesh.Text = _gameEffect.EffectName;
        if (_descriptionValueMesh != null)
            _descriptionValueMesh.Text = _gameEffect.Description;
        if (_durationValueMesh != null)
            _durationValueMesh.Text = _gameEffect.Duration.ToMinutesAndSeconds();
        if (_iconValue != null)
            _iconValue.Sprite = _gameEffect.Icon;
        // Every state but Active shows the default side, so the two objects are switched as
        // opposites.
        bool active = _gameEffect.State == EffectState.Active;
        if (_defaultState != null)
            _defaultState.SetActive(!active);
        if (_activatedState != null)
            _activatedState.SetActive(active);
    }

    public void Free()
    {
        // With the effect gone, later Change calls return early and leave the last shown values.
        _gameEffect = null;
        if (_activateButton != null && activateClicked != null)
            _activateButton.OnClick.RemoveListener(activateClicked);
        if (_deactivateButton != null && deactivateClicked != null)
            _deactivateButton.OnClick.RemoveListener(deactivateClicked);
    }
}
