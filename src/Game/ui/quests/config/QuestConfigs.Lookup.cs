namespace Game.QuestsModule;

public partial class QuestConfigs
{
    /// <summary>A list of the given records, in order (authored content builds its database with it).</summary>
    internal static QuestConfigs From(params QuestConfig[] quests)
    {
        var configs = new QuestConfigs();
        configs._quests.AddRange(quests);
        return configs;
    }

    /// <summary>The first record with <paramref name="id"/> in list order.</summary>
    public bool TryGetQuestConfig(int id, out QuestConfig config)
    {
        for (int i = 0; i < _quests.Count; i++)
        {
            var candidate = _quests[i];
            if (candidate != null && candidate.id == id)
            {
                config = candidate;
                return true;
            }
        }
        config = null;
        return false;
    }
}
