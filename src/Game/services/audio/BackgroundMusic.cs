using System.Collections;
using Engine;
using Vantor;
using Vantor.Audio;

namespace Game.Services;

/// <summary>
/// A scene's own playlist: each track fades in as looping music, plays twice through, fades out, and the
/// next is drawn from a random start among the tracks not played yet (all played: the one at the start).
/// Empty entries are passed over; a playlist with no track at all plays nothing and says so once.
/// </summary>
public class BackgroundMusic : SceneComponent
{
    /// <summary>Declared for scenes that look the player up; nothing assigns it.</summary>
    public static BackgroundMusic Instance;

    internal const string NothingToPlay = "[BackgroundMusic] The playlist holds no track: no music plays";

    internal List<AudioClip> _defaultPlaylist = new();
    internal float _musicFadeDuration = 0.5f;
    // Counted round after each track; nothing reads it.
    internal int _nonRepeatingClipsCount = 2;
    internal PlayingSound _currentTrack;
    internal List<AudioClip> _previousMusic = new();
    internal Routine _musicRoutine;

    private int nonRepeatingCounter;
    private bool reportedEmpty;

    public bool IsRunning => _musicRoutine != null;

    public AudioClip CurrentClip => _currentTrack == null ? null : _currentTrack.Clip();

    protected override void Start() => Play();

    protected override void OnDestroy() => Stop();

    public void Play()
    {
        if (_musicRoutine != null)
            return;
        if (!HasTrack())
        {
            ReportEmpty();
            return;
        }
        _musicRoutine = StartRoutine(MusicRoutine());
    }

    private void ReportEmpty()
    {
        if (reportedEmpty)
            return;
        reportedEmpty = true;
        Log.Warning(NothingToPlay);
    }

    public void Stop()
    {
        if (_musicRoutine != null)
        {
            StopRoutine(_musicRoutine);
            _musicRoutine = null;
        }
        if (_currentTrack != null)
        {
            _currentTrack.Stop();
            _currentTrack = null;
        }
    }

    private IEnumerator MusicRoutine()
    {
        while (true)
        {
            var clip = PickClip();
            if (clip == null)
            {
                ReportEmpty();
                _musicRoutine = null;
                yield break;
            }
            _previousMusic.Add(clip);
            _currentTrack = AudioControllerBase.PlayMusic(clip, 1f, true);
            _currentTrack.Volume(0f);
            _currentTrack.FadeVolume(1f, _musicFadeDuration, null);
            yield return new WaitForSeconds(_currentTrack.Clip() == null ? 0f : clip.Length * 2f);
            if (_nonRepeatingClipsCount > 0)
                nonRepeatingCounter = (nonRepeatingCounter + 1) % _nonRepeatingClipsCount;
            if (_currentTrack != null && _currentTrack.IsPlaying())
            {
                _currentTrack.FadeVolume(0f, _musicFadeDuration, null);
                yield return new WaitForSeconds(_musicFadeDuration);
            }
        }
    }

    private AudioClip PickClip()
    {
        if (!HasTrack())
            return null;
        while (true)
        {
            var clip = _defaultPlaylist[Utils.GetRandomIndex(_defaultPlaylist, IsUnplayed)];
            if (clip != null)
                return clip;
            // Every track played and the draw fell on an empty entry: the history starts again.
            _previousMusic.Clear();
        }
    }

    private bool IsUnplayed(AudioClip clip) => clip != null && !_previousMusic.Contains(clip);

    private bool HasTrack()
    {
        for (int i = 0; i < _defaultPlaylist.Count; i++)
        {
            if (_defaultPlaylist[i] != null)
                return true;
        }
        return false;
    }
}
