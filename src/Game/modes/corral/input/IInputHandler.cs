using System.Numerics;

namespace Game.Scripts.InputSystems;

/// <summary>One source of camera turning: whether the player is dragging now, and by how much this frame.</summary>
public interface IInputHandler
{
    InputSystemType InputSystemType { get; }

    float RotationSpeed { get; }

    bool IsDragging { get; }

    Vector2 GetInputDelta();

    void UpdateInput();

    void Disable();
}
