using Game.Core;

namespace Game.Tests.Core;

/// <summary>A state that writes every call it receives into a shared journal, by identifier name.</summary>
internal sealed class ProbeState : BaseGameState
{
    private readonly int id;
    private readonly List<string> journal;

    public ProbeState(int id, List<string> journal)
    {
        this.id = id;
        this.journal = journal;
    }

    public override int Id => id;

    public override void Enter(int from, int to) => journal.Add($"enter {Name(to)} from {Name(from)}");

    public override void StopState() => journal.Add($"stop {Name(id)}");

    public override void OnExit() => journal.Add($"exit {Name(id)}");

    private static string Name(int stateId) => IdentifierToStringMap.NameOrEmpty(stateId);
}
