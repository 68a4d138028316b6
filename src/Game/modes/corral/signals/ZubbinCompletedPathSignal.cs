/*
 * Bundles two values typed in Game.Scripts.Objects with a corral id.
 */
using Game.Scripts.Objects;

namespace Game.Scripts.Signals;

public class ZubbinCompletedPathSignal
{
    public ZubbinModels ZubbinModels;
    public ZubbinModificator ZubbinModificator;
    public string CorralID;
}
