using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// One slot of a body. It holds at most one part, shows the slot's model while it does, and tints that
/// model with the part's kind colour through a material of its own.
/// </summary>
public class BodyPartPlace : SceneComponent
{
    // Set by the character's template.
    internal List<Renderer> meshes = new();
    internal List<SceneObject> bodyPartObjects = new();

    private GameFactory _gameFactory;
    private BodyColorStaticData _bodyColorStaticData;
    private Body _body;
    private BodyType _playerBodyType;
    private Material _material;
    private BodyPart _attachedPart;

    public BodyPart AttachedPart => _attachedPart;

    public bool IsPlaced { get; private set; }

    protected override void Awake() => SetBodyPartEnabled(false);

    public void Construct(GameFactory gameFactory, BodyColorStaticData colorStaticData, Body body, BodyType type, Material material)
    {
        _gameFactory = gameFactory;
        _bodyColorStaticData = colorStaticData;
        _body = body;
        _playerBodyType = type;
        _material = material;
        if (material == null)
            return;
        foreach (var renderer in meshes)
        {
            if (renderer == null)
                continue;
            renderer.Material = material;
            renderer.SharedMaterial = material;
        }
    }

    public void Attach(BodyPart part)
    {
        _attachedPart = part;
        SetBodyPartEnabled(true);
        Tint(part);
        IsPlaced = true;
    }

    /// <summary>Empties the slot and puts its part back on the ground as a dropped part.</summary>
    public void Drop()
    {
        SetBodyPartEnabled(false);
        IsPlaced = false;
        var part = _attachedPart;
        if (_gameFactory != null && part != null && _body != null)
        {
            var onGround = _gameFactory.CreateBodyPartInRandomDir(part, _body.Transform.Position, part.BodyType == _playerBodyType);
            if (onGround != null)
                onGround.MarkAsDropped();
        }
        _attachedPart = null;
    }

    /// <summary>Empties the slot and leaves the tutorial's part near the body instead of the worn one.</summary>
    public void DropTutorialParts()
    {
        SetBodyPartEnabled(false);
        IsPlaced = false;
        if (_gameFactory != null && _body != null)
            _gameFactory.CreateTutorialBodyPart(_body.Transform.Position);
        _attachedPart = null;
    }

    /// <summary>Placed with a part of the owning body's own kind.</summary>
    public bool IsFittablePlaced() => IsPlaced && _attachedPart != null && _body != null && _attachedPart.BodyType == _body.BodyType;

    public void SetBodyPartEnabled(bool enabled)
    {
        foreach (var renderer in meshes)
        {
            if (renderer != null)
                renderer.Enabled = enabled;
        }
        foreach (var obj in bodyPartObjects)
        {
            if (obj != null)
                obj.SetActive(enabled);
        }
    }

    private void Tint(BodyPart part)
    {
        if (_material == null || _bodyColorStaticData == null || part == null)
            return;
        // A kind the colour table lacks keeps the slot's last colour rather than failing the pick-up.
        if (_bodyColorStaticData.BodyColors.TryGetValue(part.BodyType, out var color))
            _material.Color = color;
        else
            Log.Warning($"[BodyPartPlace] No colour for body type {part.BodyType}");
    }
}
