namespace Engine;

public enum InputActionType
{
    /// <summary>A continuous value (stick, trigger, pointer delta); performed while it is non-zero.</summary>
    Value,
    /// <summary>Pressed past the press point (0.5); performed once per press.</summary>
    Button,
    /// <summary>Every change of value is reported.</summary>
    PassThrough,
}
