/*
 * Pairs a corral id with an egg id, both null until set.
 */
namespace Game.Scripts.Signals;

public class ClickInventoryObjectSignal
{
    public string CorralId;
    public string EggId;
}
