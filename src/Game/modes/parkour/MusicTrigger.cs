using Engine;
using Game.Core;

namespace Game.Modes.Parkour;

/// <summary>A zone that changes the level's music to its own tune when the player walks in.</summary>
public class MusicTrigger : SceneComponent
{
    public const string PlayerTag = "Player";

    // Set in the level.
    internal AudioClip musicClip;

    private IBackgroundMusicService _musicService;

    protected override void Start() => _musicService = ServiceLocator.Get<IBackgroundMusicService>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(PlayerTag) || _musicService == null || musicClip == null)
            return;
        _musicService.SetMusicClipForLevel(musicClip);
        _musicService.Play();
    }
}
