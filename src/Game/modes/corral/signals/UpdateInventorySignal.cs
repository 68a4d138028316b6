/*
 * Carries both values, so a receiver can take the difference: 3 to 5 is +2.
 */
namespace Game.Scripts.Signals;

public class UpdateInventorySignal
{
    public string ItemId;
    public int oldValue;
    public int newValue;
}
