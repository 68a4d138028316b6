using Engine;

namespace Game.Core;

/// <summary>The one looping music source of the game, with a clip per game mode.</summary>
public interface IBackgroundMusicService
{
    void Play();

    void Stop();

    void SetClip(AudioClip clip);

    void SetMusicClipForLevel(SceneId sceneId);

    void SetMusicClipForLevel(AudioClip clip);

    /// <summary>Scales the volume by a fade factor until the next <see cref="Play"/> or volume change.</summary>
    void SetVolume(float newVolume);
}
