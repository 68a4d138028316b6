/*
 * Keeps a single tint image whose Enabled flag is the whole on/off state. Awake switches it off,
 * TurnOnEffect colours and enables it, and TurnOffEffect disables it, leaving the colour for the
 * next TurnOnEffect to replace.
 */
using Engine;
using Engine.UI;

namespace Game.UI.Hud;

/// <summary>The full-screen tint shown while the player is inside a water or lava zone.</summary>
public class UIEffects : SceneComponent
{
    // Set by the template.
    internal Image effectImage;
    internal Color lavaColor = new(1f, 0.35f, 0.05f, 0.45f);
    internal Color waterColor = new(0.1f, 0.4f, 1f, 0.45f);

    public bool IsOn => effectImage != null && effectImage.Enabled;

    protected override void Awake()
    {
        if (effectImage != null)
            effectImage.Enabled = false;
    }

    public void TurnOnEffect(EffectType effectType)
    {
        // Chosen before the image is touched, so an unknown value throws and leaves the current
        // tint as it was.
        var color = effectType switch
        {
            EffectType.Water => waterColor,
            EffectType.Fire => lavaColor,
            _ => throw new ArgumentOutOfRangeException(nameof(effectType), effectType, null),
        };
        effectImage.Color = color;
        effectImage.Enabled = true;
    }

    public void TurnOffEffect()
    {
        if (effectImage != null)
            effectImage.Enabled = false;
    }
}
