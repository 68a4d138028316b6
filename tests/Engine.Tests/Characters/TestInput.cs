/*
 * Feeds fixed input to the code under test. The fields are read on each call, so a test may change
 * them between steps, and other action names read as neutral.
 */
using System.Numerics;
using Engine.Characters;

namespace Engine.Tests.Characters;

/// <summary>An input handler whose values the test sets.</summary>
public sealed class TestInput : InputHandler
{
    public Vector2 Movement;
    public bool Jump;

    public override bool GetBool(string actionName) => actionName == "Jump" && Jump;

    public override float GetFloat(string actionName) => 0f;

    public override Vector2 GetVector2(string actionName) => actionName == "Movement" ? Movement : Vector2.Zero;
}
