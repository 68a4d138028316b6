using System.Numerics;

namespace Engine.Characters;

/// <summary>
/// The inputs a character acts on in one physics tick: where to move (x right, y forward, relative to the
/// state controller's movement reference), jump and run. A brain fills them from an input handler or an
/// AI behaviour; states read them.
/// </summary>
public sealed class CharacterActions
{
    public Vector2Action Movement;
    public BoolAction Jump;
    public BoolAction Run;
    public BoolAction Crouch;

    /// <summary>Releases every action.</summary>
    public void Reset()
    {
        Movement.Reset();
        Jump.Reset();
        Run.Reset();
        Crouch.Reset();
    }

    /// <summary>Takes every action's state from another set.</summary>
    public void SetValues(CharacterActions other)
    {
        if (other == null) return;
        Movement = other.Movement;
        Jump = other.Jump;
        Run = other.Run;
        Crouch = other.Crouch;
    }

    internal void ConsumeEdges()
    {
        Jump.ConsumeEdges();
        Run.ConsumeEdges();
        Crouch.ConsumeEdges();
    }

    internal void SetMovement(Vector2 value) => Movement.Value = value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;
}
