/*
 * The same type serves either direction, told by a flag that starts false.
 */
namespace Game.Scripts.Signals;

public class OpenPanelSignal
{
    public bool IsOpen;
}
