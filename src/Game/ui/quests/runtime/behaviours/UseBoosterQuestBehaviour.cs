/*
 * Keeps a list of booster types already used and adds progress when a new one appears. Validate
 * replaces the quest's target at activation, and TrySave and TryLoad carry the list across
 * sessions as JSON.
 */
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.QuestsModule.Quests;

/// <summary>Counts each booster type the player uses, once per type; the target is one per booster type.</summary>
public class UseBoosterQuestBehaviour : BusQuestBehaviour<PlayerBoosterUsedEvent>
{
    private static readonly int BoosterTypeCount = Enum.GetValues<BoosterType>().Length;

    private List<BoosterType> alreadyUsedBoosters = new();

    /// <summary>The types counted so far, in the order used.</summary>
    public IReadOnlyList<BoosterType> AlreadyUsedBoosters => alreadyUsedBoosters;

    public override void Validate(QuestProgress progress)
    {
        // Overrides the configured target with the number of enum values minus one: five values
        // give a target of 4. The next call clamps the current count to it.
        progress.TargetProgress = Math.Max(0, BoosterTypeCount - 1);
        progress.UpdateProgress(progress.CurrentProgress);
    }

    public override bool TrySave(out string json)
    {
        var types = new JArray();
        // Types are stored as their integer values, so renumbering BoosterType would change what
        // existing saves mean.
        for (int i = 0; i < alreadyUsedBoosters.Count; i++)
            types.Add((int)alreadyUsedBoosters[i]);
        json = new JObject { ["alreadyUsedBoosters"] = types }.ToString(Formatting.None);
        return true;
    }

    public override void TryLoad(string json)
    {
        if (string.IsNullOrEmpty(json))
            return;
        if (QuestJson.TryRead(json, out UseBoosterQuestSave save, out var error))
            alreadyUsedBoosters = save.alreadyUsedBoosters ?? new List<BoosterType>();
        else
            Log.Warning($"[UseBoosterQuestBehaviour] The saved booster list does not read ({error}); counting from none");
    }

    protected override void OnEvent(PlayerBoosterUsedEvent e)
    {
        if (alreadyUsedBoosters.Contains(e.type))
            return;
        // Recorded before progress is raised, so handlers that read the list already see this
        // type.
        alreadyUsedBoosters.Add(e.type);
        IncreaseProgress(1);
    }
}
