/*
 * Names the corral by id alone and carries no object reference.
 */
namespace Game.Scripts.Signals;

public class RemoveZubbinFormCorralSignal
{
    public string CorralId;
}
