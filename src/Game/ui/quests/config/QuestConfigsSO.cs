/*
 * Supplies the authored quest list, used unless a remote one was supplied.
 */
using Engine;

namespace Game.QuestsModule;

/// <summary>The authored quest list.</summary>
public class QuestConfigsSO : ConfigAsset
{
    internal QuestConfigs _configs = new();

    public QuestConfigs Configs => _configs;
}
