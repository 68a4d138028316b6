namespace Engine;

/// <summary>
/// A named axis: two keys (and alternates) for +1 and −1, and an analogue source scaled by
/// <see cref="Sensitivity"/> with a dead zone. When several feed it, the largest magnitude wins.
/// </summary>
public sealed record InputAxisDefinition(
    string Name,
    KeyCode Positive = KeyCode.None,
    KeyCode Negative = KeyCode.None,
    KeyCode AltPositive = KeyCode.None,
    KeyCode AltNegative = KeyCode.None,
    InputAxisSource Source = InputAxisSource.None,
    float Sensitivity = 1f,
    float DeadZone = 0.19f,
    bool Invert = false);
