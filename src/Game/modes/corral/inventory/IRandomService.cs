/*
 * Contract for weighted picks over several shapes of entry; when nothing can be picked, the result
 * is the type's default.
 */
namespace Game.Scripts.Infrastructure.Service;

public interface IRandomService
{
    int RandomIntWithWeight(RandomService.WeightType<int>[] items);

    WeightedAction RandomWithWeight(WeightedAction[] items);

    Func<T> RandomWithWeight<T>((Func<T> factory, int weight)[] items);

    T RandomWithWeight<T>(RandomService.WeightType<T>[] items);
}
