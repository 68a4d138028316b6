/*
 * Writes levels to the PlayingSound given to Track, either directly or through a linear tween from
 * its current level. Track has to come first.
 */
using Engine;
using Engine.Tweening;
using Vantor;
using Vantor.Audio;

namespace Game.Scripts.Sounds;

/// <summary>A sound's volume, set at once or faded; a new fade replaces the running one when asked.</summary>
public class SoundVolume
{
    private PlayingSound _soundTracker;
    private Tween _volumeChangeTween;

    public void Track(PlayingSound tracker) => _soundTracker = tracker;

    public void SetVolume(float volume, float time, Action onComplete, bool killTween)
    {
        // Without a tracker, the change and its callback are both dropped.
        if (_soundTracker == null) return;
        // Two live fades would both write to the same sound. The killed one is replaced along with
        // its callback.
        if (killTween && _volumeChangeTween != null && _volumeChangeTween.IsActive()) _volumeChangeTween.Kill();
        if (volume < 0f) volume = 0f;
        if (time != 0f)
        {
            // The local keeps a fade on the sound it began with, even if Track is called
            // meanwhile.
            var tracker = _soundTracker;
            _volumeChangeTween = Tween.Float(tracker.Volume(), volume, time, v => tracker.Volume(v)).SetEase(Ease.Linear).OnComplete(onComplete);
            return;
        }
        _soundTracker.Volume(volume);
        onComplete?.Invoke();
    }
}
