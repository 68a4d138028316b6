using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>The collect panel: shows the reward the stars now pay for and takes it on a press.</summary>
public class WinWindowDailyReward : SceneComponent
{
    internal Image _icon;
    internal Button _collectButton;
    internal SceneObject _mainPanelParent;
    internal PremiumDailyQuestRewardSO _item;

    private Action click;
    private int inits;

    public event Action OnClickCollectReward;

    public PremiumDailyQuestRewardSO Item => _item;

    public void Init(PremiumDailyQuestRewardSO premiumItem)
    {
        inits++;
        _item = premiumItem;
        if (_icon != null && premiumItem != null)
            _icon.Sprite = premiumItem.IconSprite;
    }

    public void ClickCollectButton()
    {
        if (_item != null && _item.IsTakeRewardVariable != null)
            _item.IsTakeRewardVariable.Value = true;
        int before = inits;
        EventDispatch.Raise(OnClickCollectReward, nameof(OnClickCollectReward));
        var global = GlobalData.Instance;
        if (global != null && global.Saver != null)
            global.Saver.Save();
        // When the remaining stars already pay the next reward, the handler has shown it here again:
        // hiding the panel now would take that offer away until the window is reopened.
        if (_mainPanelParent != null && inits == before)
            _mainPanelParent.SetActive(false);
    }

    protected override void OnEnable()
    {
        click ??= ClickCollectButton;
        if (_collectButton != null)
            _collectButton.OnClick.AddListener(click);
    }

    protected override void OnDisable()
    {
        if (_collectButton != null && click != null)
            _collectButton.OnClick.RemoveListener(click);
    }
}
