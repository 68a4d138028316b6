using Game.Scripts.Objects;

namespace Game.Scripts.Infrastructure.Data;

/// <summary>
/// One saved corral. <see cref="Scale"/>, <see cref="IsApply"/> and <see cref="ObjectId"/> are never written by
/// the game; they are carried through loads and saves unchanged.
/// </summary>
public class ContainedObject
{
    public CorralStatus CorralStatus;
    public ZubbinModels ZubbinModels;
    public ZubbinModificator ZubbinModificator;
    public float Scale;
    public bool IsApply;
    public string ObjectId;
}
