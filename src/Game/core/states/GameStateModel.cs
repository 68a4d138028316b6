namespace Game.Core;

/// <summary>The machine's current and previous state ids; 0 until the first transition.</summary>
public sealed class GameStateModel
{
    public int CurrentState { get; set; }

    public int PreviousState { get; set; }

    public void SetState(int index)
    {
        PreviousState = CurrentState;
        CurrentState = index;
    }

    public bool IsNeededState(int index) => index == CurrentState;
}
