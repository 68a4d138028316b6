namespace Game.Core;

/// <summary>
/// A state of the <see cref="GameStateMachine"/>. Built once and reused on every visit, so fields it keeps
/// survive between visits.
/// </summary>
public abstract class BaseGameState
{
    /// <summary>Prefix of the line a state logs when it is entered: tag, new name, " from ", old name.</summary>
    public const string EnterLogTag = "<color=#CC37DF> Enter: </color> ";

    /// <summary>Prefix of the line logged when a state ends, followed by its name.</summary>
    public const string EndLogTag = "<color=#CC37DF> End: </color> ";

    public abstract int Id { get; }

    /// <summary>Called when the machine enters this state; <paramref name="from"/> is 0 on the very first transition.</summary>
    public abstract void Enter(int from, int to);

    /// <summary>Called on every tick of the machine while this state is current.</summary>
    public virtual void Update()
    {
    }

    public virtual void StopState()
    {
    }

    /// <summary>The state's clean-up, run when it ends or is forced out.</summary>
    public virtual void OnExit()
    {
    }

    /// <summary>Cleans up and asks the machine for this state's successor on its next tick.</summary>
    public void EndState()
    {
        OnExit();
        var machine = ServiceLocator.Get<GameStateMachine>()
            ?? throw new InvalidOperationException("GameStateMachine is not registered");
        machine.Command(new EndGameStateCommand(Id));
        DebugDispatcher.Log(EndLogTag + IdentifierToStringMap.IntToString[Id]);
    }

    public void ForceStop()
    {
        OnExit();
        StopState();
    }
}
