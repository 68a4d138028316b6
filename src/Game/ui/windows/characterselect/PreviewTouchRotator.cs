using Engine;
using Engine.UI;

namespace Game.UI.Windows.CharacterSelect;

/// <summary>The drag area of the character-select window: a horizontal drag turns the preview.</summary>
public class PreviewTouchRotator : SceneComponent, IDragHandler
{
    internal CharacterPreview _characterPreview;

    public void SetCharacterPreview(CharacterPreview preview) => _characterPreview = preview;

    public void OnDrag(PointerEventData eventData)
    {
        if (_characterPreview != null)
            _characterPreview.Rotate(eventData.Delta.X);
    }
}
