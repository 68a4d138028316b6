/*
 * Constructs a MoveLockService around the assigned lock variable; Id is forwarded from the
 * identifier, which has to be assigned first.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the move-lock service.</summary>
[Serializable]
public class MoveLockServiceDescription : IMoveLockServiceDescription
{
    internal ServiceIdentifier serviceIdentifier;
    internal PlayerMoveLockVariable playerMoveLocked;

    public int Id => serviceIdentifier.Id;

    public MoveLockService GetService => new MoveLockService(playerMoveLocked);
}
