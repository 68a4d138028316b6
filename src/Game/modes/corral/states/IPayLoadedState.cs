/*
 * A state whose entry needs one argument; its exit takes none.
 */
namespace Game.Scripts.Infrastructure.States;

public interface IPayLoadedState<TPayLoad> : IExitableState
{
    void Enter(TPayLoad payLoad);
}
