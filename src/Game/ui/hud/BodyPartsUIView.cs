using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.UI.Hud;

/// <summary>
/// One picture per body slot of the player, grey while empty, green while it holds a part of the body's own
/// kind and red while it holds a foreign one; each slot's drop button is usable only while the slot holds a part.
/// Its heading names the kind the player collects.
/// </summary>
public class BodyPartsUIView : LeftButtonsView
{
    // Set by the template; both maps carry the same slots.
    internal SerializableDictionary<PartType, Image> partsImages = new();
    internal SerializableDictionary<PartType, Button> dropButtons = new();
    internal Color noPartColor = new(0.5f, 0.5f, 0.5f, 1f);
    internal Color fittablePartColor = new(0f, 1f, 0f, 1f);
    internal Color notFittablePartColor = new(1f, 0f, 0f, 1f);
    internal CollectedKindBadge kindBadge;

    private readonly List<(Button Button, Action Drop)> bound = new();
    private readonly Dictionary<PartType, BodyPartPlace> placedScratch = new();
    private Action<Dictionary<PartType, BodyPartPlace>> onChanged;
    private Action onKindChanged;
    private Body _playerBody;

    public void Construct(Body playerBody)
    {
        Unbind();
        _playerBody = playerBody;
        onChanged = OnPlayerBodyPartsChanged;
        _playerBody.BodyPartsChanged += onChanged;
        onKindChanged ??= ShowKind;
        _playerBody.OnSetColor += onKindChanged;
        ShowKind();
        foreach (var pair in dropButtons)
        {
            var slot = pair.Key;
            Action drop = () => DropPart(slot);
            pair.Value.OnClick.AddListener(drop);
            pair.Value.Interactable = false;
            bound.Add((pair.Value, drop));
        }
        placedScratch.Clear();
        foreach (var pair in _playerBody.BodyPartPlaces)
        {
            if (pair.Value.IsPlaced)
                placedScratch[pair.Key] = pair.Value;
        }
        OnPlayerBodyPartsChanged(placedScratch);
    }

    public void OnPlayerBodyPartsChanged(Dictionary<PartType, BodyPartPlace> placed)
    {
        foreach (var pair in partsImages)
        {
            var button = dropButtons[pair.Key];
            if (placed.TryGetValue(pair.Key, out var place))
            {
                pair.Value.Color = place.IsFittablePlaced() ? fittablePartColor : notFittablePartColor;
                button.Interactable = true;
            }
            else
            {
                pair.Value.Color = noPartColor;
                button.Interactable = false;
            }
        }
    }

    protected override void OnDestroy() => Unbind();

    private void ShowKind()
    {
        if (kindBadge != null && _playerBody != null)
            kindBadge.Show(_playerBody.BodyType);
    }

    private void DropPart(PartType slot)
    {
        if (_playerBody != null)
            _playerBody.DropPlayerBodyPart(slot, isTutorial: false);
    }

    private void Unbind()
    {
        if (_playerBody != null && onChanged != null)
            _playerBody.BodyPartsChanged -= onChanged;
        if (_playerBody != null && onKindChanged != null)
            _playerBody.OnSetColor -= onKindChanged;
        foreach (var (button, drop) in bound)
        {
            if (button != null)
                button.OnClick.RemoveListener(drop);
        }
        bound.Clear();
        _playerBody = null;
    }
}
