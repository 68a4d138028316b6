/*
 * Despite the type's name, its flag speaks of interactability and starts out false.
 */
namespace Game.Scripts.Signals;

public class LockCameraSignal
{
    public bool IsInteractable;
}
