namespace Game.Core;

/// <summary>A state has finished; the machine enters its successor. Carries the id of the state that ended.</summary>
public readonly record struct EndGameStateCommand(int GameState);
