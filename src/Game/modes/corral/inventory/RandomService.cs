using Engine;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>
/// Weighted choice on the engine's seeded random: roll in [0, total), then walk the entries in order taking
/// away each weight until the roll falls inside one.
/// </summary>
public class RandomService : IRandomService
{
    public class WeightType<T>
    {
        public T value;
        public int weight;
    }

    public int RandomIntWithWeight(WeightType<int>[] items) => RandomWithWeight(items);

    public WeightedAction RandomWithWeight(WeightedAction[] items)
    {
        var weights = new int[items.Length];
        for (int i = 0; i < items.Length; i++) weights[i] = items[i].Weight;
        int index = Choose(weights);
        return index < 0 ? null : items[index];
    }

    public Func<T> RandomWithWeight<T>((Func<T> factory, int weight)[] items)
    {
        var weights = new int[items.Length];
        for (int i = 0; i < items.Length; i++) weights[i] = items[i].weight;
        int index = Choose(weights);
        return index < 0 ? null : items[index].factory;
    }

    public T RandomWithWeight<T>(WeightType<T>[] items)
    {
        // The same draw as the other forms, read straight off the entries: the river draws twice a spawn.
        int total = 0;
        for (int i = 0; i < items.Length; i++) total += items[i].weight;
        int roll = total > 0 ? GameRandom.Range(0, total) : 0;
        for (int i = 0; i < items.Length; i++)
        {
            if (roll < items[i].weight) return items[i].value;
            roll -= items[i].weight;
        }
        return default;
    }

    public void CalculateBaseValues(int[] weights, out int total, out int roll)
    {
        total = 0;
        foreach (var w in weights) total += w;
        roll = total > 0 ? GameRandom.Range(0, total) : 0;
    }

    private int Choose(int[] weights)
    {
        CalculateBaseValues(weights, out _, out int roll);
        for (int i = 0; i < weights.Length; i++)
        {
            if (roll < weights[i]) return i;
            roll -= weights[i];
        }
        return -1;
    }
}
