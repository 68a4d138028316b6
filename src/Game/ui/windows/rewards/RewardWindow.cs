using Engine;
using Engine.UI;
using BrantelFramework;
using Game.UI.Hud;

namespace Game.UI.Windows.Rewards;

/// <summary>
/// Offers one item for a rewarded advertisement, or for free. The window closes as soon as the button is
/// pressed; the grant arrives later, to the handlers subscribed at the moment of the press, so a handler
/// must not touch the window.
/// </summary>
public class RewardWindow : Window
{
    // Set by the template.
    internal Button _rewardButton;
    internal Image _iconImage;
    internal Label _nameText;
    internal Label _descriptionText;
    internal SceneObject _rewardImage;

    private bool _isFree;
    private Action rewardCompleted;
    private Action showReward;

    public event Action OnRewardComplited
    {
        add => rewardCompleted += value;
        remove => rewardCompleted -= value;
    }

    public void Init(RewardItemConfig rewardItemConfig, bool isFree)
    {
        _isFree = isFree;
        if (isFree)
            _rewardImage.SetActive(false);
        _iconImage.Sprite = rewardItemConfig.Icon;
        var terms = TermLocalization.Current;
        _nameText.Text = terms.GetTranslation(rewardItemConfig.LocKey);
        _descriptionText.Text = terms.GetTranslation(rewardItemConfig.DescriptionTextKey);
    }

    protected override void OnEnable()
    {
        showReward ??= ShowReward;
        _rewardButton.OnClick.AddListener(showReward);
    }

    protected override void OnDisable()
    {
        if (_rewardButton != null)
            _rewardButton.OnClick.RemoveListener(showReward);
    }

    public void ShowReward()
    {
        // Captured now: whoever subscribes after the press does not get this grant.
        var granted = rewardCompleted;
        if (_isFree)
            Grant(granted);
        else
            HudRewardedAds.ShowReward(granted == null ? null : () => Grant(granted), null);
        Close();
    }

    private static void Grant(Action handlers)
    {
        if (handlers == null)
            return;
        foreach (Action handler in handlers.GetInvocationList())
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[RewardWindow] OnRewardComplited");
            }
        }
    }
}
