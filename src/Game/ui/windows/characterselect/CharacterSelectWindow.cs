/*
 * Builds the character list and its preview rig, then keeps one selected element in step with the
 * shown model and the change button. Initialize creates the rig before the list, because filling
 * the list selects its first entry at once and that already calls ShowPreview. Clicks then travel
 * from an element through OnElementClicked to SelectElement, while drags reach the rig through the
 * touch rotator. The change button hands the selected body type to CharacterChange, and OnDestroy
 * undoes the bindings and removes the rig.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.UI.Windows.CharacterSelect;

/// <summary>
/// Lists the selectable characters, shows the selected one as a model the player turns by dragging, and
/// restarts the mode with it from the change button. The preview rig lives outside the window's hierarchy
/// (its camera draws far from the level), so the window destroys it with itself.
/// </summary>
public class CharacterSelectWindow : Window
{
    // Set by the template.
    internal Transform elementsParent;
    internal Template characterElementPrefab;
    internal Button changeButton;
    internal Template charactersPreviewPrefab;
    internal PreviewTouchRotator touchRotator;
    internal RawImage previewImage;

    private readonly List<CharacterSelectElement> _elements = new();
    private CharacterService _characterService;
    private CharacterSelectElement _currentSelected;
    private CharacterPreview _characterPreview;
    private Action<CharacterSelectElement> onElementClicked;
    private Action changeCharacter;

    public IReadOnlyList<CharacterSelectElement> Elements => _elements;

    public CharacterSelectElement CurrentSelected => _currentSelected;

    public CharacterPreview Preview => _characterPreview;

    public override void Initialize()
    {
        base.Initialize();
        _characterService = ServiceLocator.Get<CharacterService>();
        var previewObject = EngineObject.Instantiate(charactersPreviewPrefab);
        _characterPreview = previewObject.GetComponent<CharacterPreview>();
        _characterPreview.Initialize();
        if (previewImage != null)
            previewImage.Texture = _characterPreview.Texture;
        CreateRightPanel();
        touchRotator._characterPreview = _characterPreview;
    }

    public void CreateRightPanel()
    {
        // Without the service nothing is selected: no model is shown and the change button is left
        // as the template made it.
        if (_characterService == null)
        {
            Log.Error("[CharacterSelectWindow] no CharacterService; the list stays empty");
            return;
        }
        onElementClicked ??= OnElementClicked;
        foreach (var setup in _characterService.GetAvailableCharactersInStore())
        {
            var element = EngineObject.Instantiate(characterElementPrefab, elementsParent).GetComponent<CharacterSelectElement>();
            // Named after its kind, so the list can be read and clicked by name.
            element.SceneObject.Name = "Character_" + setup.BodyType;
            element.Construct(setup);
            element.OnClicked += onElementClicked;
            _elements.Add(element);
        }
        // An empty list leaves the selection null, which ChangeCharacter tolerates.
        if (_elements.Count > 0)
            SelectElement(_elements[0]);
    }

    public void OnElementClicked(CharacterSelectElement element) => SelectElement(element);

    public void SelectElement(CharacterSelectElement element)
    {
        // The old border goes off before the new one comes on, so clicking the element already
        // selected leaves it marked.
        if (_currentSelected != null)
            _currentSelected.Deselect();
        _currentSelected = element;
        element.Select();
        _characterPreview.ShowPreview(element.Character.BodyType);
        UpdateSubmitButton();
    }

    public void UpdateSubmitButton()
    {
        changeCharacter ??= ChangeCharacter;
        // Runs on each selection; clearing first keeps a single listener, so after three
        // selections one press still restarts once.
        changeButton.OnClick.RemoveAllListeners();
        changeButton.SceneObject.SetActive(true);
        changeButton.OnClick.AddListener(changeCharacter);
    }

    public void ChangeCharacter()
    {
        if (_currentSelected == null)
            return;
        CharacterChange.RestartWith(_currentSelected.Character.BodyType);
    }

    protected override void OnDestroy()
    {
        foreach (var element in _elements)
        {
            if (element != null)
                element.OnClicked -= onElementClicked;
        }
        if (changeButton != null)
            changeButton.OnClick.RemoveAllListeners();
        // The base unbinds the close button and announces the closing, so observers are called
        // before the rig's destruction is requested.
        base.OnDestroy();
        if (_characterPreview != null)
            Destroy(_characterPreview.SceneObject);
    }
}
