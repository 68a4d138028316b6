using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.UI.Windows.CharacterSelect;

/// <summary>
/// The character-select window's 3D rig: one model per selectable character under a turntable, of which
/// one is shown at a time, and the camera that draws it into <see cref="Texture"/>.
/// </summary>
public class CharacterPreview : SceneComponent
{
    // Set by the template.
    internal float rotateSpeed = 1f;
    internal Transform parentPreview;
    internal Camera previewCamera;

    private readonly Dictionary<BodyType, SceneObject> _previews = new();
    private SceneObject _active;

    /// <summary>What the preview camera draws into, or null without a camera.</summary>
    public RenderTexture Texture => previewCamera == null ? null : previewCamera.TargetTexture;

    public SceneObject Active => _active;

    public Transform ParentPreview => parentPreview;

    public void Initialize()
    {
        var config = ServiceLocator.Get<ConfigService>();
        if (config == null)
            return;
        foreach (var setup in config.GetCharacterSelectWindowConfig().CharactersAvailable)
        {
            if (setup.CharacterPrefab == null)
                continue;
            var model = Instantiate(setup.CharacterPrefab, parentPreview);
            model.SetActive(false);
            _previews.Add(setup.BodyType, model);
        }
    }

    public void ShowPreview(BodyType bodyType)
    {
        if (_active != null)
            _active.SetActive(false);
        _active = _previews.TryGetValue(bodyType, out var model) ? model : null;
        if (_active != null)
            _active.SetActive(true);
    }

    public void Rotate(float deltaX)
    {
        if (parentPreview == null)
            return;
        parentPreview.Rotate(Vector3.UnitY, rotateSpeed * -deltaX, worldSpace: true);
    }
}
