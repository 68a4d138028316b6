/*
 * Pairs a callback with its weight; RandomService returns the chosen entry without running it.
 */
namespace Game.Scripts.Infrastructure.Service;

public class WeightedAction
{
    public Action Action;
    public int Weight;
}
