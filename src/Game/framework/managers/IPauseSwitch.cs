namespace BrantelFramework;

/// <summary>A pause switch's own steps, which <see cref="PauseSwitch"/> runs in the order every switch shares.</summary>
public interface IPauseSwitch
{
    void InvokeOnPause();

    void MakePause(bool pauseAudio);

    void MakeResume();

    void InvokeOnResume();
}
