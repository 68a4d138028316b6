/*
 * Looks the text up by quest id; without visual data the label shows the missing marker and the
 * id, such as MissingQuestDescription_7, instead of keeping an earlier quest's text.
 */
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>Shows the bound quest's description.</summary>
public class QuestDescriptionLabel : QuestViewChild
{
    internal Label _label;
    internal QuestsVisualData _visualData;

    protected override void UpdateView(QuestView view)
    {
        if (view.Quest == null || _label == null)
            return;
        int id = view.Quest.Config.id;
        _label.Text = _visualData == null
            ? string.Format("{0}_{1}", QuestsVisualData.DESCRIPTION_MISSING, id)
            : _visualData.GetQuestDescription(id);
    }
}
