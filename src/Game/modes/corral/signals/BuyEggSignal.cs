/*
 * Carries no data, so the type alone is the message.
 */
namespace Game.Scripts.Signals;

public class BuyEggSignal
{
}
