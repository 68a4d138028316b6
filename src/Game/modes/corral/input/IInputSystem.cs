using System.Numerics;

namespace Game.Scripts.InputSystems;

/// <summary>One source of the character's input: a direction to move, jump and sprint.</summary>
public interface IInputSystem
{
    /// <summary>Each axis in -1..1.</summary>
    Vector2 MovementInput { get; }

    /// <summary>Jump held.</summary>
    bool JumpInput { get; }

    /// <summary>Sprint held.</summary>
    bool SprintInput { get; }

    /// <summary>Jump pressed.</summary>
    event Action OnJumpInput;

    InputSystemType InputSystemType { get; }
}
