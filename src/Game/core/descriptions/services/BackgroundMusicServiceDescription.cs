/*
 * Pairs an identifier with the prefab, volume variable and scene clips that a
 * BackgroundMusicService is constructed from.
 */
using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>Recipe of the background-music service.</summary>
[Serializable]
public class BackgroundMusicServiceDescription : IBackgroundMusicServiceDescription
{
    internal ServiceIdentifier serviceIdentifier;
    internal Template backgroundMusicPrefab;
    internal FloatVariable volume;
    internal List<SceneMusicEntry> musicClips = new();

    public int Id => serviceIdentifier.Id;

    /// <summary>
    /// Services built from one recipe share this list instance; it is not copied here.
    /// </summary>
    public BackgroundMusicService GetService => new BackgroundMusicService(backgroundMusicPrefab, volume, musicClips);
}
