using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// One parsed line of a developer input script. A pointer target is a UI element's name or path, or,
/// when <see cref="Point"/> is set, a screen point (origin bottom-left, y up, as the engine's mouse).
/// A step is due at its <see cref="Frame"/>, or, when <see cref="Seconds"/> is set, at that many seconds
/// of unscaled game time; a key is held for <see cref="Frames"/> frames or <see cref="HoldSeconds"/> seconds.
/// </summary>
public sealed record InputScriptStep(int Line, int Frame, InputScriptAction Action)
{
    public float? Seconds { get; init; }

    public float? HoldSeconds { get; init; }

    public string Target { get; init; }

    public Vector2? Point { get; init; }

    /// <summary>How far a drag moves, in screen pixels (y up).</summary>
    public Vector2 Delta { get; init; }

    public KeyCode Key { get; init; }

    /// <summary>How many frames a key is held.</summary>
    public int Frames { get; init; }

    /// <summary>Where a shot is written.</summary>
    public string Path { get; init; }

    /// <summary>The pointer target as written, for log lines.</summary>
    public string TargetText => Point.HasValue ? $"{Point.Value.X},{Point.Value.Y}" : Target;
}
