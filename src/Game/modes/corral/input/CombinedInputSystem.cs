/*
 * Merges the sources given at construction without caching: each property read polls them again in
 * array order. Reading is not passive, since a hit goes through Activate and can change the run's
 * input type in InputSystemManager. Jump presses are forwarded from whichever source raises them.
 */
using System.Numerics;

namespace Game.Scripts.InputSystems;

/// <summary>
/// Several sources as one: every query asks them in their fixed order, and the first one in use wins and
/// becomes the current source, so the current type follows whatever the player touched last.
/// </summary>
public class CombinedInputSystem : IInputSystem
{
    private readonly IInputSystem[] _inputSystems;
    private IInputSystem _activeInputSystem;

    public CombinedInputSystem(IInputSystem[] inputSystems)
    {
        _inputSystems = inputSystems;
        foreach (var source in _inputSystems) source.OnJumpInput += OnSourceJump;
    }

    public event Action OnJumpInput;

    public Vector2 MovementInput
    {
        get
        {
            foreach (var source in _inputSystems)
            {
                var move = source.MovementInput;
                // 1e-10 is a squared length, so only input shorter than 0.00001 counts as rest; a
                // stick drifting by 0.01 (squared 0.0001) already wins.
                if (move.LengthSquared() < 1e-10f) continue;
                Activate(source);
                return move;
            }
            return Vector2.Zero;
        }
    }

    public bool JumpInput
    {
        get
        {
            foreach (var source in _inputSystems)
            {
                if (!source.JumpInput) continue;
                Activate(source);
                return true;
            }
            return false;
        }
    }

    public bool SprintInput
    {
        get
        {
            foreach (var source in _inputSystems)
            {
                if (!source.SprintInput) continue;
                Activate(source);
                return true;
            }
            return false;
        }
    }

    public InputSystemType InputSystemType => _activeInputSystem == null ? InputSystemType.None : _activeInputSystem.InputSystemType;

    /// <summary>
    /// The event names no sender, so the source is looked up by its held flag; if none reports a
    /// hold, the press is still passed on and the current source stays.
    /// </summary>
    private void OnSourceJump()
    {
        foreach (var source in _inputSystems)
        {
            if (!source.JumpInput) continue;
            Activate(source);
            break;
        }
        OnJumpInput?.Invoke();
    }

    /// <summary>
    /// Runs on every hit; the manager ignores an unchanged type.
    /// </summary>
    private void Activate(IInputSystem source)
    {
        _activeInputSystem = source;
        InputSystemManager.ChangeCurrentInputSystem(source.InputSystemType);
    }
}
