using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Gameplay.Player;

/// <summary>
/// The small world-space card over a part on the ground: whose part it is, which slot it fills, and
/// whether taking it swaps a worn part. It grows in when the player comes near and shrinks away after.
/// </summary>
public sealed class PartOnGroundUiView : SceneComponent, IMobileButtonUser
{
    public BodyPartOnGround partOnGround;
    public SceneObject canvas;
    public SceneObject pcTipContainer;
    public Label yoursText;
    public Label bodyTypeText;
    public Label keyText;
    public Label actionText;
    public float animationDuration = 0.25f;
    public Color yourTextColor = new(0f, 1f, 0f, 1f);
    public Color notYourTextColor = new(1f, 0f, 0f, 1f);

    private Body _playerBody;
    private WebInputService _webInputService;
    private Vector3 _originalScale = Vector3.One;
    private bool _isMobile;
    private Action<Dictionary<PartType, BodyPartPlace>> _onPlayerChangedParts;
    private Action _deactivateCanvas;

    public bool IsShown => canvas != null && canvas.ActiveSelf;

    // Made once, with the card: a card in a kept shell is constructed again for every part that lies in it.
    protected override void Awake()
    {
        _onPlayerChangedParts = OnPlayerChangedParts;
        _deactivateCanvas = DeactivateCanvas;
    }

    public void Construct(Body playerBody, WebInputService webInputService)
    {
        _playerBody = playerBody;
        _webInputService = webInputService;
        _isMobile = true;
        Initialize();
        if (_playerBody != null)
        {
            _onPlayerChangedParts ??= OnPlayerChangedParts;
            _playerBody.BodyPartsChanged += _onPlayerChangedParts;
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>The part under the card has gone and the card waits, put away, for the next part in its shell.</summary>
    public void Release()
    {
        Unsubscribe();
        _playerBody = null;
        if (_webInputService != null)
            _webInputService.HidePickupButton(this);
        if (canvas == null)
            return;
        canvas.Transform.DoKill();
        canvas.Transform.LocalScale = _originalScale;
        canvas.SetActive(false);
    }

    private void Unsubscribe()
    {
        if (_playerBody != null && _onPlayerChangedParts != null)
            _playerBody.BodyPartsChanged -= _onPlayerChangedParts;
    }

    public void Initialize()
    {
        if (canvas == null)
            return;
        _originalScale = canvas.Transform.LocalScale;
        canvas.Transform.LocalScale = Vector3.Zero;
        UpdatePopupText();
        canvas.SetActive(false);
        if (_isMobile && pcTipContainer != null)
            pcTipContainer.SetActive(false);
    }

    public void ShowPopup()
    {
        if (_webInputService != null)
            _webInputService.ShowPickupButton(this);
        UpdatePopupText();
        if (canvas == null)
            return;
        canvas.SetActive(true);
        // A hide still running would finish after this show and put the card away.
        canvas.Transform.DoKill();
        canvas.Transform.DoScale(_originalScale, animationDuration).SetLink(SceneObject);
    }

    public void HidePopup()
    {
        if (_webInputService != null)
            _webInputService.HidePickupButton(this);
        if (canvas == null)
            return;
        canvas.Transform.DoKill();
        _deactivateCanvas ??= DeactivateCanvas;
        canvas.Transform.DoScale(Vector3.Zero, animationDuration).SetLink(SceneObject).OnComplete(_deactivateCanvas);
    }

    private void DeactivateCanvas()
    {
        if (canvas != null)
            canvas.SetActive(false);
    }

    public void UpdatePopupText()
    {
        if (partOnGround == null || partOnGround.BodyPart == null)
            return;
        bool mine = IsPlayerPart();
        if (yoursText != null)
        {
            yoursText.Text = mine ? ScriptLocalization.Your : ScriptLocalization.Other;
            yoursText.Color = mine ? yourTextColor : notYourTextColor;
        }
        if (bodyTypeText != null)
            bodyTypeText.Text = SlotTerm(partOnGround.BodyPart.PartType);
        if (actionText != null)
            actionText.Text = IsPartAlreadyOnPlayer() ? ScriptLocalization.Change : ScriptLocalization.Take;
    }

    public bool IsPlayerPart() => _playerBody != null && partOnGround.BodyPart.BodyType == _playerBody.BodyType;

    public bool IsPartAlreadyOnPlayer() => _playerBody != null && _playerBody.IsPartPlaced(partOnGround.BodyPart.PartType);

    private void OnPlayerChangedParts(Dictionary<PartType, BodyPartPlace> map) => UpdatePopupText();

    private static string SlotTerm(PartType slot) => slot switch
    {
        PartType.LeftHand => ScriptLocalization.LeftHand,
        PartType.RightHand => ScriptLocalization.RightHand,
        PartType.Body => ScriptLocalization.BODY,
        PartType.LeftLeg => ScriptLocalization.LeftLeg,
        _ => ScriptLocalization.RightLeg,
    };
}
