/*
 * Builds the five boot states; GameStateMachine.Initialize calls each method once and registers
 * the result.
 */
namespace Game.Scripts.Infrastructure.States;

public interface IStateFactory
{
    BootstrapState CreateBootstrapState();

    LoadPlayerProgressState CreateLoadPlayerProgressState();

    LoadLevelState CreateLoadLevelState();

    GameLoopState CreateGameLoopState();

    InitializeLevelState CreateInitializeLevelState();
}
