/*
 * Drives one background track from events. Start subscribes Play to loaded scenes, Release to the
 * loader service's switch event, and the mute and restore handlers to the advertisement events;
 * OnDestroy takes them all off again. Construct has to come before Start, because without the
 * service the fade-out on a scene switch is not hooked up. Subclasses supply the track names and
 * the target level.
 */
using Engine;
using Game.Scripts.Infrastructure.States;
using Vantor;

namespace Game.Scripts.Sounds;

/// <summary>
/// Background music that follows the corral world's scenes and falls silent under a fullscreen advertisement.
/// The ad's close gives back the master volume the ad found: the player's own, never a fixed level, and the
/// player's volume is left alone at start.
/// </summary>
public abstract class SceneMusicPlayer : SceneComponent
{
    protected ISceneLoaderService _sceneLoaderService;
    protected Sound _music;

    private Action _onMute;
    private Action _onUse;
    private Action<Scenes> _onRelease;
    private Action<Scenes, Scenes> _onPlay;
    private bool _subscribed;
    private bool _mutedByAd;
    private float _volumeBeforeAd;

    public void Construct(ISceneLoaderService sceneLoaderService) => _sceneLoaderService = sceneLoaderService;

    /// <summary>The music's level once faded in.</summary>
    protected abstract float TargetVolume { get; }

    protected abstract IList<string> Tracks { get; }

    public Sound Music => _music;

    protected override void Start()
    {
        // The delegates are kept in fields so that OnDestroy removes the very ones added here.
        _onMute = MuteSound;
        _onUse = UseSound;
        _onRelease = Release;
        _onPlay = Play;
        AdsManager.OnInterstitialShown += _onMute;
        AdsManager.OnRewardedShown += _onMute;
        AdsManager.OnInterstitialClosed += _onUse;
        AdsManager.OnRewardedClosed += _onUse;
        // A rewarded ad can report both closed and complete; whichever comes second finds the mute
        // flag cleared and does nothing.
        AdsManager.OnRewardedComplete += _onUse;
        if (_sceneLoaderService != null) _sceneLoaderService.OnSwitchToScene += _onRelease;
        SceneLoader.OnSceneLoaded += _onPlay;
        _subscribed = true;
        // Keeps the component alive between scenes, so its handlers are there for the next load.
        DontDestroyOnLoad(SceneObject);
    }

    public virtual void Play(Scenes from, Scenes to)
    {
        // With no tracks, the current music, if there is one, is left as it is.
        if (Tracks.Count == 0) return;
        _music = SoundsController.PlayBgMusic(Tracks[GameRandom.Range(0, Tracks.Count)]);
        // The fade starts from the sound's current level, so it is first set to zero at once, then
        // raised over one second.
        _music.SetVolume(0f, 0f).SetVolume(TargetVolume, 1f);
    }

    public void Release(Scenes scene)
    {
        // Fades out over one second whichever scene comes next.
        if (_music != null) _music.Release(1f);
    }

    public void SetFadeVolume()
    {
        if (_music != null) _music.SetVolume(TargetVolume, 1f);
    }

    public void MuteSound()
    {
        // Only the first mute reads the level. With the player at 0.7, a second shown event would
        // otherwise store 0 and the close would bring back silence.
        if (!_mutedByAd)
        {
            _volumeBeforeAd = AudioController.GetVolume();
            _mutedByAd = true;
        }
        AudioController.SetVolume(0f, false);
    }

    public void UseSound()
    {
        // A close without a preceding mute must not write a volume that was not recorded.
        if (!_mutedByAd) return;
        _mutedByAd = false;
        AudioController.SetVolume(_volumeBeforeAd, false);
    }

    protected override void OnDestroy()
    {
        // Destroyed before Start ran, there is nothing to take off.
        if (!_subscribed) return;
        _subscribed = false;
        AdsManager.OnInterstitialShown -= _onMute;
        AdsManager.OnRewardedShown -= _onMute;
        AdsManager.OnInterstitialClosed -= _onUse;
        AdsManager.OnRewardedClosed -= _onUse;
        AdsManager.OnRewardedComplete -= _onUse;
        if (_sceneLoaderService != null) _sceneLoaderService.OnSwitchToScene -= _onRelease;
        SceneLoader.OnSceneLoaded -= _onPlay;
    }
}
