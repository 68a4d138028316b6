using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>Plays the music of the current mode.</summary>
public class BackgroundMusicService
{
    private readonly Template backgroundMusicPrefab;
    private readonly FloatVariable volume;
    private readonly List<SceneMusicEntry> musicClips;

    public BackgroundMusicService(Template backgroundMusicPrefab, FloatVariable volume, List<SceneMusicEntry> musicClips)
    {
        this.backgroundMusicPrefab = backgroundMusicPrefab;
        this.volume = volume;
        this.musicClips = musicClips;
    }
}
