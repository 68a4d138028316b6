namespace Game.Core;

/// <summary>Plays the UI click sound.</summary>
public interface IUISoundService
{
    void Play();
}
