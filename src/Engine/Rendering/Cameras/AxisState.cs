namespace Engine;

/// <summary>
/// One input axis of an orbit rig: a value in [<see cref="MinValue"/>, <see cref="MaxValue"/>] that
/// moves by <see cref="InputAxisValue"/> × <see cref="MaxSpeed"/> per second. With an
/// <see cref="InputAxisName"/> the rig reads that input axis itself; clear the name to feed it from code.
/// </summary>
public sealed class AxisState
{
    public AxisState(float min, float max, bool wrap, float value, float maxSpeed, string inputAxisName)
    {
        MinValue = min;
        MaxValue = max;
        Wrap = wrap;
        Value = value;
        MaxSpeed = maxSpeed;
        InputAxisName = inputAxisName;
    }

    public float Value { get; set; }

    /// <summary>This frame's input; written by code or read from <see cref="InputAxisName"/>.</summary>
    public float InputAxisValue { get; set; }

    public string InputAxisName { get; set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; }

    public bool Wrap { get; set; }

    public float MaxSpeed { get; set; }

    public bool InvertInput { get; set; }

    /// <summary>Applies the input; true when there was any.</summary>
    internal bool Advance(float deltaTime)
    {
        if (!string.IsNullOrEmpty(InputAxisName)) InputAxisValue = Input.GetAxis(InputAxisName);
        float input = InvertInput ? -InputAxisValue : InputAxisValue;
        if (deltaTime > 0f) Value += input * MaxSpeed * deltaTime;
        Clamp();
        return MathF.Abs(input) > 1e-4f;
    }

    internal void Clamp()
    {
        float range = MaxValue - MinValue;
        if (Wrap && range > 0f)
        {
            while (Value > MaxValue) Value -= range;
            while (Value < MinValue) Value += range;
        }
        else Value = Mathf.Clamp(Value, MinValue, MaxValue);
    }
}
