using Engine;
using Engine.Storage;
using Engine.Tweening;
using Game.Core;
using Game.Gameplay.World.Bots;
using Game.Services;

namespace Game.Gameplay.Player;

/// <summary>
/// A body part lying in the level, waiting to be picked up. While the player stands in its trigger it
/// shows its pop-up and owns the interact button; a press counts the pick-up, reports it, swaps the part
/// into the player's body and, for a part that came with the level, asks the factory for a replacement.
/// Bots take it through <see cref="BotPickUp"/>.
/// </summary>
public class BodyPartOnGround : SceneComponent, IActionOwner, IBotPickUpPart
{
    public const string PickupItemCountKey = "pickup_item_count";

    // Set by the template (none when it gives none); a part moving into a kept shell takes the shell's lists.
    public List<Renderer> meshes;
    public List<Renderer> colorIndependentMeshes;
    public PartOnGroundUiView popUpView;
    public bool isCanTouhBot = true;

    private List<Renderer> _meshes;
    private WebInputService _webInputService;
    private SceneObject _player;
    private Body _playerBody;
    private IButtonActivalableAction _pickUpAction;
    private GameModeInfoService _gameModeInfo;
    private Material _material;
    private BodyPart _bodyPart;
    private bool _isPopUpViewShow;
    private bool _isOriginalPart = true;

    /// <summary>Raised when a bot takes the part (and by the tutorial's part when the player takes it).</summary>
    public event Action OnTakeBodyPart;

    /// <summary>How long a part too many takes to shrink away.</summary>
    public const float FadeSeconds = 0.5f;

    private readonly Action _faded;
    private Tween _fade;
    private bool _isFading;
    private bool _hasLeft;

    public BodyPartOnGround()
    {
        _pickUpAction = new ButtonAction(PickUp);
        _faded = Faded;
    }

    /// <summary>Shrinking away as a drop too many; nobody can take it any more.</summary>
    public bool IsFading => _isFading;

    /// <summary>Taken or faded: off the ground, though destroyed only at the end of the frame.</summary>
    public bool HasLeft => _hasLeft;

    public PartOnGroundUiView PopUpView => popUpView;

    /// <summary>The part this object holds; set by <see cref="Construct"/>, or directly by a level that lays bare parts out.</summary>
    public BodyPart BodyPart { get => _bodyPart; internal set => _bodyPart = value; }

    public bool IsCanTouhBot => isCanTouhBot && !_isFading;

    /// <summary>Every renderer of the part: the tinted ones, then those keeping their own material.</summary>
    // The list behind Meshes, handed from part to part by a kept shell.
    internal List<Renderer> AllMeshes { get => _meshes; set => _meshes = value; }

    public IReadOnlyList<Renderer> Meshes => _meshes ?? (IReadOnlyList<Renderer>)Array.Empty<Renderer>();

    /// <summary>False for a part a body dropped: picking it up does not spawn a replacement.</summary>
    public bool IsOriginalPart => _isOriginalPart;

    public bool IsPopUpViewShow => _isPopUpViewShow;

    public void Construct(WebInputService webInputService, BodyPart bodyPart, SceneObject player, Body playerBody, Material material)
    {
        _webInputService = webInputService;
        _bodyPart = bodyPart;
        _player = player;
        _playerBody = playerBody;
        _material = material;
        for (int i = 0; meshes != null && i < meshes.Count; i++)
        {
            if (meshes[i] == null) continue;
            meshes[i].Material = material;
            meshes[i].SharedMaterial = material;
        }
        _meshes ??= new List<Renderer>(8);
        _meshes.Clear();
        if (meshes != null)
            _meshes.AddRange(meshes);
        if (colorIndependentMeshes != null)
            _meshes.AddRange(colorIndependentMeshes);
    }

    public void SetColor(Color color)
    {
        if (_material != null)
            _material.Color = color;
    }

    public void MarkAsDropped() => _isOriginalPart = false;

    /// <summary>The player's pick-up, run by the interact button while the player is in reach.</summary>
    public virtual void PickUp()
    {
        if (_playerBody == null || _bodyPart == null || _isFading)
            return;
        Report();
        var position = Transform.Position;
        var pickedKind = _bodyPart.BodyType;
        var playerKind = _playerBody.BodyType;
        _playerBody.DropPlayerBodyPart(_bodyPart.PartType, false);
        _playerBody.AttachPlayerBodyPart(_bodyPart, false);
        HapticWrapper.PlayPreset(PresetType.MediumImpact);
        if (popUpView != null)
            popUpView.HidePopup();
        if (_isOriginalPart)
        {
            var factory = ServiceLocator.Get<GameFactory>();
            if (factory != null)
                factory.RespawnBodyPartAtPosition(position, playerKind, pickedKind, true);
        }
        Leave();
    }

    public void BotPickUp(Body botBody)
    {
        if (botBody == null || _bodyPart == null || _isFading)
            return;
        ReleaseInteract();
        botBody.DropPlayerBodyPart(_bodyPart.PartType, false);
        botBody.AttachBotBodyPart(_bodyPart, false);
        RaiseTaken();
        Leave();
    }

    protected void RaiseTaken() => EventDispatch.Raise(OnTakeBodyPart, nameof(OnTakeBodyPart));

    /// <summary>Shrinks the part away and takes it off the ground, as nobody took it.</summary>
    public void FadeAway()
    {
        if (_isFading || _hasLeft)
            return;
        _isFading = true;
        ReleaseInteract();
        if (_webInputService != null)
            _webInputService.InteractButton.UnbindAllByOwner(this);
        _fade = Transform.DoScale(System.Numerics.Vector3.Zero, FadeSeconds).OnComplete(_faded);
    }

    // A finished tween's handle carries the next tween started anywhere: forget it before leaving.
    private void Faded()
    {
        _fade = null;
        Leave();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other) || _webInputService == null || _isFading)
            return;
        _isPopUpViewShow = true;
        if (popUpView != null)
            popUpView.ShowPopup();
        _webInputService.InteractButton.BindAction(_pickUpAction, this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other))
            return;
        ReleaseInteract();
    }

    protected override void OnDestroy()
    {
        // The shell outlives the part: its next part must not shrink on.
        if (_fade != null && _fade.IsActive())
            _fade.Kill();
        ReleaseInteract();
        if (_webInputService != null)
            _webInputService.InteractButton.UnbindAllByOwner(this);
        var shell = GetComponent<GroundPartShell>();
        if (shell != null)
            shell.PartGone(this);
    }

    // A part in a kept shell leaves it for the next part; any other goes with its whole object.
    private void Leave()
    {
        if (_hasLeft)
            return;
        _hasLeft = true;
        var shell = GetComponent<GroundPartShell>();
        if (shell == null || !shell.Release(this))
            Destroy(SceneObject);
    }

    private void ReleaseInteract()
    {
        if (!_isPopUpViewShow)
            return;
        _isPopUpViewShow = false;
        if (popUpView != null)
            popUpView.HidePopup();
        if (_webInputService != null)
            _webInputService.InteractButton.UnbindAction(_pickUpAction);
    }

    private bool IsPlayer(Collider other)
        => other != null && _player != null && other.SceneObject == _player && _player.CompareTag(PlayerTag);

    private const string PlayerTag = "Player";

    private void Report()
    {
        _gameModeInfo = ServiceLocator.Get<GameModeInfoService>();
        int count = Prefs.HasKey(PickupItemCountKey) ? Prefs.GetInt(PickupItemCountKey) + 1 : 1;
        Prefs.SetInt(PickupItemCountKey, count);
        Prefs.Save();
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.CollectItemEvent(count, ModeName(_gameModeInfo != null ? _gameModeInfo.SceneId : (SceneId)(-1)));
    }

    /// <summary>The mode name the pick-up is reported under.</summary>
    public static string ModeName(SceneId scene) => scene switch
    {
        SceneId.Phase1 => "collect_body",
        SceneId.Phase2 => "episode_2",
        SceneId.RedGreenLight => "red_green_light",
        SceneId.BabyPhase => "baby_phase",
        _ => "",
    };
}
