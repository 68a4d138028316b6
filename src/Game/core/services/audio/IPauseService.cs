namespace Game.Core;

/// <summary>Pauses the whole game on request; the game runs again only when every source that paused it has let go.</summary>
public interface IPauseService
{
    void Pause(bool pauseAudio);

    void Resume();
}
