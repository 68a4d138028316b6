using BrantelFramework;

namespace Game.QuestsModule.Windows;

/// <summary>The localised description term of one quest id.</summary>
[Serializable]
public class QuestDescriptionInfo
{
    public int _questId;
    public string _descrptionKey;

    public int QuestID => _questId;

    /// <summary>The term's text in the current language.</summary>
    public string GetDescription() => TermLocalization.Current.GetTranslation(_descrptionKey);
}
