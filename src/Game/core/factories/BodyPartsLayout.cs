using System.Numerics;
using Engine;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>
/// Decides which part lies on which spawn point at the start of a round: the player's own parts first,
/// one per slot in turn, then the other kinds of the level cycling with the slots.
/// </summary>
public static class BodyPartsLayout
{
    public const int SlotCount = 5;

    /// <summary>
    /// The rate layout (points shuffled, the player's share by <paramref name="targetRate"/>) when
    /// <paramref name="rules"/> asks for it, else the fixed layout in the points' own order.
    /// </summary>
    public static List<GroundPartPlan> Plan(BodyType playerType, IReadOnlyList<Vector3> spawnPoints, List<BodyType> levelTypes, BodySpawnRules rules)
    {
        var types = new List<BodyType>(levelTypes);
        if (types.Count > 1)
            types.Remove(playerType);
        var plans = new List<GroundPartPlan>(spawnPoints.Count);
        if (rules == null || !rules.useRemoteConfig)
        {
            int own = Math.Min(SlotCount, spawnPoints.Count);
            for (int i = 0; i < own; i++)
                plans.Add(new GroundPartPlan(spawnPoints[i], new BodyPart((PartType)i, playerType), true));
            AddOthers(plans, spawnPoints, own, spawnPoints.Count - own, types);
            return plans;
        }
        var shuffled = new List<Vector3>(spawnPoints);
        shuffled.Shuffle();
        int k = TargetCount(shuffled.Count, rules.startTargetRate);
        for (int i = 0; i < k; i++)
            plans.Add(new GroundPartPlan(shuffled[i], new BodyPart((PartType)(i % SlotCount), playerType), true));
        Log.Info(string.Format("Spawned Player Parts: {0}", k));
        AddOthers(plans, shuffled, k, shuffled.Count - k, types);
        Log.Info(string.Format("Spawned Other Parts: {0}", shuffled.Count - k));
        return plans;
    }

    /// <summary>
    /// How many of <paramref name="total"/> points get the player's parts: the rate's share rounded half to
    /// even, never fewer than one per slot, never more than there are points.
    /// </summary>
    public static int TargetCount(int total, float targetRate)
    {
        float share = total * targetRate;
        int p = (int)MathF.Round(share, MidpointRounding.ToEven);
        int k = Math.Clamp(Math.Max(p, SlotCount), 0, total);
        Log.Info(string.Format("[Spawn] Total points: {0}, Target rate: {1:F2} ({2}), Final target count: {3}, Other parts: {4}", total, targetRate, p, k, total - k));
        return k;
    }

    private static void AddOthers(List<GroundPartPlan> plans, IReadOnlyList<Vector3> points, int from, int count, List<BodyType> types)
    {
        int t = 0;
        int s = 0;
        for (int i = 0; i < count; i++)
        {
            plans.Add(new GroundPartPlan(points[from + i], new BodyPart((PartType)s, types[t]), false));
            t = (t + 1) % types.Count;
            s = (s + 1) % SlotCount;
        }
    }
}
