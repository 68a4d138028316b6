using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>
/// Plays the music of the current mode on one looping source. Its volume follows the music volume
/// variable; <see cref="SetVolume"/> applies a temporary fade factor on top.
/// </summary>
public class BackgroundMusicService : IBackgroundMusicService
{
    private readonly FloatVariable volume;
    private readonly Dictionary<SceneId, AudioClip> _musicByScene = new();
    private readonly AudioSource source;

    public BackgroundMusicService(Template backgroundMusicPrefab, FloatVariable volume, List<SceneMusicEntry> musicClips)
    {
        this.volume = volume;
        if (musicClips != null)
        {
            foreach (var entry in musicClips)
            {
                if (entry != null)
                    _musicByScene[entry.SceneId] = entry.Clip;
            }
        }

        source = AudioServiceObjects.CreateSource(backgroundMusicPrefab, nameof(BackgroundMusicService));
        source.PlayOnAwake = false;
        if (source.IsPlaying)
            source.Stop();
        source.Clip = musicClips != null && musicClips.Count > 0 && musicClips[0] != null ? musicClips[0].Clip : null;
        source.Loop = true;
        source.Volume = VolumeValue;
        if (volume != null)
            volume.OnValueChanged += OnVolumeChanged;
        // The player's music switch mutes the sound engine's music group; the mode's music is music too.
        // Both live for the whole run.
        var musicGroup = Vantor.AudioController.GetGroup(Vantor.AudioController.MUSIC);
        if (musicGroup != null)
        {
            source.Mute = musicGroup.IsMuted();
            musicGroup.OnGroupMuted += muted => source.Mute = muted;
        }
    }

    /// <summary>The music source (its clip is the mode's music).</summary>
    public AudioSource Source => source;

    public void Play()
    {
        source.Volume = VolumeValue;
        source.Play();
    }

    public void Stop() => source.Stop();

    public void SetClip(AudioClip clip) => source.Clip = clip;

    /// <summary>The mode's clip becomes the music; a mode without one keeps the current clip.</summary>
    public void SetMusicClipForLevel(SceneId sceneId)
    {
        if (_musicByScene.TryGetValue(sceneId, out var clip))
            source.Clip = clip;
    }

    public void SetMusicClipForLevel(AudioClip clip) => source.Clip = clip;

    public void SetVolume(float newVolume) => source.Volume = VolumeValue * newVolume;

    private float VolumeValue => volume != null ? volume.Value : 1f;

    private void OnVolumeChanged() => source.Volume = VolumeValue;
}
