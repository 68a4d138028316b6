namespace Engine;

/// <summary>A snapshot of one animator state as it plays.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, float speed)
    {
        State = state;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
    }

    internal AnimatorState State { get; }

    public string Name => State?.Name ?? string.Empty;

    public int ShortNameHash => State?.NameHash ?? 0;

    public int FullPathHash => ShortNameHash;

    /// <summary>Plays so far in cycles: 0.5 is half-way through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime { get; }

    /// <summary>Clip length in seconds.</summary>
    public float Length { get; }

    public float Speed { get; }

    public bool Loop => State != null && State.Motion && State.Motion.Loop;

    public bool IsName(string name) => State != null && State.Name == name;
}
