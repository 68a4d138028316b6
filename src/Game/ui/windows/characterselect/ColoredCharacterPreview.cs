/*
 * Dresses a preview model as soon as it wakes: the body colour comes from the shared colour data
 * and the head from the template's own map, both looked up by the same body type.
 */
using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.UI.Windows.CharacterSelect;

/// <summary>A preview model tinted with its kind's colour, wearing its kind's head.</summary>
public class ColoredCharacterPreview : SceneComponent
{
    // Set by the template.
    internal BodyType bodyType;
    internal SerializableDictionary<BodyType, SceneObject> heads = new();
    internal List<Renderer> meshesToColor = new();

    protected override void Awake() => BuildCharacter();

    public void BuildCharacter()
    {
        ColorBody();
        TurnOnHead();
    }

    private void ColorBody()
    {
        var config = ServiceLocator.Get<ConfigService>();
        var colors = config == null ? null : config.GetColorStaticData();
        // Without config or a colour for this kind, the renderers keep their own colours.
        if (colors == null || !colors.BodyColors.TryGetValue(bodyType, out var color))
            return;
        foreach (var renderer in meshesToColor)
        {
            if (renderer != null)
                renderer.Material.Color = color;
        }
    }

    private void TurnOnHead()
    {
        // Only switches on; the other heads keep their template state.
        if (heads.TryGetValue(bodyType, out var head) && head != null)
            head.SetActive(true);
    }
}
