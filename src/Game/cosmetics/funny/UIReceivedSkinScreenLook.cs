using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Funny;

/// <summary>
/// What the two received-skin screens share: the rarity's colours on the backdrop, frame and rarity strip,
/// the rarity and type terms, the preview's animation for the rarity, and the close button, which drops
/// whatever is still waiting.
/// </summary>
public abstract class UIReceivedSkinScreenLook : UIScreen
{
    public UIVoidEventChannel openSkinsScreenEvent;
    public Dictionary<Rarity, AnimatorController> animationOverridesMap = new();
    public Dictionary<Rarity, RandomSkinScreenColorData> colorDataMap = new();
    public Image rarityBackground;
    public Image background;
    public Image receivedFrame;
    public LocalizedLabel rarityLocalize;
    public LocalizedLabel typeLocalize;
    public Rarity rarity;

    public void OnCloseButtonPressed()
    {
        Close();
        DropWaiting();
    }

    /// <summary>Empties the queue of skins still to announce.</summary>
    protected abstract void DropWaiting();

    /// <summary>Dresses the screen for a skin of <paramref name="shown"/>; returns the rarity's preview animation, if it has one.</summary>
    protected AnimatorController ShowRarity(Rarity shown, string typeTerm)
    {
        rarity = shown;
        if (colorDataMap.TryGetValue(shown, out var colors))
        {
            background.Color = colors.backgroundColor;
            receivedFrame.Color = colors.receivedFrameColor;
            rarityBackground.Color = colors.rarityBackgroundColor;
        }
        rarityLocalize.SetTerm(shown.ToString());
        typeLocalize.SetTerm(typeTerm);
        return animationOverridesMap.TryGetValue(shown, out var controller) ? controller : null;
    }
}
