namespace Game.Core;

/// <summary>
/// The first state of the machine, entered by the root on its first frame. It will create and register
/// the game's services; for now it announces itself and stays current.
/// </summary>
public sealed class InitServicesState : BaseGameState
{
    private readonly DescriptionsLibrary descriptionsLibrary;

    public InitServicesState(DescriptionsLibrary descriptionsLibrary)
    {
        this.descriptionsLibrary = descriptionsLibrary;
    }

    public override int Id => GameStateIdentifierMap.InitServicesState;

    public override void Enter(int from, int to)
    {
        // Soft lookup: the first transition comes from 0, which has no name.
        DebugDispatcher.Log(EnterLogTag + IdentifierToStringMap.NameOrEmpty(to) + " from " + IdentifierToStringMap.NameOrEmpty(from));
    }
}
