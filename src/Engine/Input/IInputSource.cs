namespace Engine;

/// <summary>A device backend: writes the current device state once per frame.</summary>
public interface IInputSource
{
    void Sample(InputState state);
}
