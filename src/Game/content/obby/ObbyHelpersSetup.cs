using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Obby;

namespace Game.Content;

/// <summary>
/// Plays the owner's part on the development scene, as an obby world's screens would: prices the buy
/// button, pays its purchase, times the level, opens the level-end popup for a chosen place and offers the
/// shortcut only when its condition allows.
/// </summary>
public class ObbyHelpersSetup : SceneComponent
{
    internal UICurrencyBuyButton buyButton;
    internal ScriptableAction onBuySuccess;
    internal UI_LevelEndScreen levelEnd;
    internal IntVariable playerPosition;
    internal FloatVariable levelTime;
    internal BoolVariable popupShown;

    private Action paid;

    public UI_LevelEndScreen LevelEnd => levelEnd;

    protected override void Start()
    {
        paid = onBuySuccess.Invoke;
        buyButton.OnBuySuccess = paid;
        buyButton.Activate(ObbyAssets.CoinsPriceInGems, ObbyAssets.Gems);
        levelEnd.OnOpened += () => popupShown.Value = true;
        levelEnd.OnClosed += () => popupShown.Value = false;
        levelTime.Value = 0f;
    }

    protected override void Update()
    {
        if (!levelEnd.IsOpen)
            levelTime.Value += Time.DeltaTime;
    }

    /// <summary>Ends the level at <paramref name="place"/>: the popup opens with that place's reward.</summary>
    public void Finish(int place)
    {
        playerPosition.Value = place;
        levelEnd.Open();
    }
}
