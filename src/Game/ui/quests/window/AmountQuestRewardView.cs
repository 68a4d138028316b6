using System.Globalization;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>A reward view that writes the reward's amount, for the kinds whose data carries one.</summary>
public abstract class AmountQuestRewardView : QuestRewardView
{
    internal Label _amountText;

    public override void Activate(QuestRewardConfig config)
    {
        if (_amountText != null)
            _amountText.Text = Amount(config).ToString(CultureInfo.InvariantCulture);
        SceneObject.SetActive(true);
    }

    protected abstract int Amount(QuestRewardConfig config);
}
