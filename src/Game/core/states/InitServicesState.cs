using BrantelFramework;

namespace Game.Core;

/// <summary>
/// The first state of the machine, entered by the root on its first frame. It loads the save file; creating
/// and registering the game's services comes with their own work. For now it stays current.
/// </summary>
public sealed class InitServicesState : BaseGameState
{
    private readonly DescriptionsLibrary descriptionsLibrary;
    private readonly EnvironmentSettings environmentSettings;
    private readonly List<InitializableSO> initializablesSo;

    public InitServicesState(DescriptionsLibrary descriptionsLibrary, EnvironmentSettings environmentSettings, List<InitializableSO> initializablesSo)
    {
        this.descriptionsLibrary = descriptionsLibrary;
        this.environmentSettings = environmentSettings;
        this.initializablesSo = initializablesSo;
    }

    public override int Id => GameStateIdentifierMap.InitServicesState;

    public override void Enter(int from, int to)
    {
        GlobalData.Instance.Saver.Load();
        // Soft lookup: the first transition comes from 0, which has no name.
        DebugDispatcher.Log(EnterLogTag + IdentifierToStringMap.NameOrEmpty(to) + " from " + IdentifierToStringMap.NameOrEmpty(from));
    }
}
