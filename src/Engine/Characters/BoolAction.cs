namespace Engine.Characters;

/// <summary>A button-like character action: whether it is held, and whether it was pressed or released since last consumed.</summary>
public struct BoolAction
{
    public bool Value;
    public bool Started;
    public bool Canceled;

    /// <summary>Takes a new held state, noting a press or a release.</summary>
    public void Update(bool value)
    {
        if (value && !Value) Started = true;
        if (!value && Value) Canceled = true;
        Value = value;
    }

    /// <summary>Forgets the press and release edges (after a physics tick used them).</summary>
    public void ConsumeEdges()
    {
        Started = false;
        Canceled = false;
    }

    public void Reset() => this = default;
}
