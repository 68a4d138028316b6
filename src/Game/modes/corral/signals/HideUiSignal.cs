/*
 * One flag covers both directions; left unset, it is false.
 */
namespace Game.Scripts.Signals;

public class HideUiSignal
{
    public bool IsHide;
}
