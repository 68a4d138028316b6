/*
 * The base shared by both kinds of state, letting the machine hold either as its active one.
 */
namespace Game.Scripts.Infrastructure.States;

public interface IExitableState
{
    void Exit();
}
