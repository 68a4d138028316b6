namespace Game.Core;

/// <summary>Leave the current state and enter <see cref="GameStateId"/>.</summary>
public readonly record struct ForceGameStateTransitionCommand(int GameStateId);
