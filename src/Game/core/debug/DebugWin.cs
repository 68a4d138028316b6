using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>A debug button that wins the round in progress; outside a round it does nothing.</summary>
public class DebugWin : SceneComponent
{
    // Set by the content that adds it.
    internal Button button;

    private Action win;

    protected override void Awake()
    {
        win = Win;
        if (button != null)
            button.OnClick.AddListener(win);
    }

    protected override void OnDestroy()
    {
        if (button != null)
            button.OnClick.RemoveListener(win);
    }

    public void Win()
    {
        var machine = ServiceLocator.Get<GameStateMachine>();
        if (machine == null)
            return;
        int target = VictoryOf(machine.CurrentStateId);
        if (target != 0)
            machine.Command(target);
    }

    /// <summary>The victory state of a round state; 0 for any other state.</summary>
    public static int VictoryOf(int stateId) => stateId switch
    {
        GameStateIdentifierMap.BabyPhaseInProgressState => GameStateIdentifierMap.BabyPhaseVictoryState,
        GameStateIdentifierMap.PhaseOneInProgressState => GameStateIdentifierMap.PhaseOneVictoryState,
        GameStateIdentifierMap.PhaseTwoInProgressState => GameStateIdentifierMap.PhaseTwoVictoryState,
        GameStateIdentifierMap.RedGreenInProgressState => GameStateIdentifierMap.RedGreenVictoryState,
        _ => 0,
    };
}
