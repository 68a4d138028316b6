/*
 * Wraps one PlayingSound obtained from AudioController. Play or PlayWithDelay comes first, since
 * the setters act on the tracker that Play creates; during a delay they store themselves and run
 * once it exists. Levels and fades go through SoundVolume, while PingLoop and FollowSource work
 * from the frame pulse of MonobehSignals. A natural end and StopSound both finish in
 * RaiseComplete, and Release gets there by fading first.
 */
using System.Numerics;
using Engine;
using Vantor;
using Vantor.Audio;

namespace Game.Scripts.Sounds;

/// <summary>
/// One sound of the corral facade: played by name in a group, perhaps after a delay (what is asked of it
/// meanwhile is queued and applied right after the start), faded, looped, kept audible only while pinged,
/// or made quieter with its source's distance to the camera. It completes once, however it ends.
/// </summary>
public class Sound
{
    private Action onComplete;
    private readonly string _name;
    /// <summary>
    /// True from PlayWithDelay until the start or StopSound. StartDelay reads it again after its
    /// wait, so clearing it cancels the start.
    /// </summary>
    private bool _waitingDelay;
    private PlayingSound _soundTracker;
    private readonly List<Action> _delayedActions = new();
    private bool _isTrackingSound;
    private SceneObject _source;
    private float _maxHearDistance = 15f;
    private Camera _mainCamera;
    private readonly PingLoop _pingLoop;
    private float _maxVolumeTracking = 1f;
    private readonly SoundVolume _volume = new();
    private StreamGroup _group;
    private bool _completed;
    private Action _onUpdate;

    public Sound(string name)
    {
        _name = name;
        _pingLoop = new PingLoop(this);
    }

    public string Name => _name;

    public StreamGroup Group => _group;

    public bool IsPlaying => _soundTracker != null && _soundTracker.IsPlaying();

    public bool IsWaiting => _waitingDelay;

    public bool IsCompleted => _completed;

    public float Volume => _soundTracker != null ? _soundTracker.Volume() : 0f;

    public Sound Play(StreamGroup group)
    {
        _group = group;
        _soundTracker = AudioController.PlaySound(_name, group, 1f, false);
        // SoundVolume ignores calls until it has a tracker, so this comes before any chained
        // SetVolume.
        _volume.Track(_soundTracker);
        _soundTracker.OnComplete(RaiseComplete);
        return this;
    }

    public Sound PlayWithDelay(float delay, StreamGroup group)
    {
        _group = group;
        // Set before StartDelay is called: a delay that truncates to zero has no wait, so Play
        // runs inside that call and would be skipped if the flag were still false.
        _waitingDelay = true;
        StartDelay(delay, group).Forget("Sound " + _name + " delayed start");
        return this;
    }

    /// <summary>
    /// Callbacks add up and need no queueing, as they are held here and not in the tracker. One
    /// added after completion is not called.
    /// </summary>
    public Sound OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    public Sound SetVolume(float value, float time)
    {
        // The stored lambda calls this same method again; by then the waiting flag is down, so it
        // goes through to the tracker.
        if (Queue(() => SetVolume(value, time))) return this;
        _volume.SetVolume(value, time, null, true);
        return this;
    }

    /// <summary>Loops the sound; with <paramref name="ping"/> it stays audible only <paramref name="soundTime"/> seconds after each <see cref="Ping"/>.</summary>
    public Sound Loop(bool ping, float soundTime)
    {
        if (Queue(() => Loop(ping, soundTime))) return this;
        // Without ping, the loop plays on with no audibility window.
        if (ping) _pingLoop.Start(soundTime);
        _soundTracker.Loop(true);
        return this;
    }

    public Sound Unloop()
    {
        if (Queue(() => Unloop())) return this;
        _soundTracker.Loop(false);
        return this;
    }

    public Sound SetLoops(int loops)
    {
        if (Queue(() => SetLoops(loops))) return this;
        _soundTracker.Loops(loops);
        return this;
    }

    public Sound SetSpeed(float speed)
    {
        if (Queue(() => SetSpeed(speed))) return this;
        _soundTracker.Pitch(speed);
        return this;
    }

    /// <summary>
    /// A running ping loop sets the same pause state, so its next ping resumes the sound.
    /// </summary>
    public Sound Pause()
    {
        if (Queue(() => Pause())) return this;
        _soundTracker.Pause(true);
        return this;
    }

    public Sound Continue()
    {
        if (Queue(() => Continue())) return this;
        _soundTracker.Pause(false);
        return this;
    }

    /// <summary>
    /// Touches only the ping loop's flag and timer, so it needs no tracker and no queueing, even
    /// during a delay.
    /// </summary>
    public Sound Ping()
    {
        _pingLoop.Ping();
        return this;
    }

    /// <summary>Follows a world object: the farther it is from the camera (x and y only), the quieter, up to silence at the hearing distance.</summary>
    public Sound TrackSource(SceneObject source, float maxVolumeTracking)
    {
        // A null source means stop following; the volume stays at its last level.
        if (source == null)
        {
            StopTrackingSource();
            return this;
        }
        // Subscribes once; later calls only swap the source, the ceiling and the camera.
        if (!_isTrackingSound)
        {
            _onUpdate ??= FollowSource;
            MonobehSignals.Instance.OnUpdate += _onUpdate;
            _isTrackingSound = true;
        }
        _source = source;
        _maxVolumeTracking = maxVolumeTracking;
        // The camera is picked up here and not looked up again per frame; while it is null,
        // FollowSource changes nothing.
        _mainCamera = Camera.Main;
        return this;
    }

    public Sound StopTrackingSource()
    {
        if (_isTrackingSound && MonobehSignals.Exists) MonobehSignals.Instance.OnUpdate -= _onUpdate;
        _isTrackingSound = false;
        _source = null;
        return this;
    }

    /// <summary>
    /// Divisor of the falloff in FollowSource, so it needs to be above zero; a new value counts
    /// from the next frame.
    /// </summary>
    public Sound SetMaxHearDistance(float distance)
    {
        _maxHearDistance = distance;
        return this;
    }

    public AudioSource GetAudioSource() => _soundTracker != null && _soundTracker.TryGetSource(out var source) ? source : null;

    public float GetLength() => _soundTracker != null ? _soundTracker.Length() : 0f;

    public virtual void Release(float time)
    {
        // Not started yet, so there is nothing to fade: stopping at once also cancels a pending
        // delay.
        if (_soundTracker == null)
        {
            StopSound();
            return;
        }
        // StopSound runs when the fade ends; with a time of 0 it runs before this call returns.
        _volume.SetVolume(0f, time, StopSound, true);
    }

    /// <summary>
    /// Ends the sound at any stage. The tracker may be missing, and clearing the waiting flag keeps
    /// a delayed start from playing later.
    /// </summary>
    public void StopSound()
    {
        if (_soundTracker != null) _soundTracker.Stop();
        _waitingDelay = false;
        _pingLoop.Stop();
        StopTrackingSource();
        RaiseComplete();
    }

    internal void SetTrackerPaused(bool paused) => _soundTracker.Pause(paused);

    // Whole seconds only: 0.9 s starts at once and 1.5 s after 1 s.
    private async Task StartDelay(float delay, StreamGroup group)
    {
        // Infinity and NaN count as no delay.
        int milliseconds = float.IsInfinity(delay) || float.IsNaN(delay) ? 0 : (int)delay * 1000;
        // Time scale is ignored, so the wait goes on while game time is slowed or halted.
        if (milliseconds > 0) await FrameTask.Delay(milliseconds / 1000f, ignoreTimeScale: true);
        // StopSound was called during the wait.
        if (!_waitingDelay) return;
        // Lowered before the replay below, or each stored call would queue itself again instead of
        // acting.
        _waitingDelay = false;
        Play(group);
        // Replayed in the order asked for, from a copy, so the list can be emptied first.
        var queued = _delayedActions.ToArray();
        _delayedActions.Clear();
        foreach (var action in queued) action();
    }

    /// <summary>
    /// True means the call was stored and the caller must return; false means it should act now.
    /// </summary>
    private bool Queue(Action action)
    {
        if (!_waitingDelay) return false;
        _delayedActions.Add(action);
        return true;
    }

    private void FollowSource()
    {
        if (_mainCamera == null) return;
        // The followed object is gone, so the sound ends and its completion callbacks run.
        if (_source == null)
        {
            StopSound();
            return;
        }
        var camera = _mainCamera.Transform.Position;
        var source = _source.Transform.Position;
        float d = Vector2.Distance(new Vector2(camera.X, camera.Y), new Vector2(source.X, source.Y));
        // At distance 6 of 15 with a ceiling of 0.5 this gives (1 - 0.4) * 0.5 = 0.3; at 20 the
        // clamp gives 0.
        float volume = Math.Clamp(1f - d / _maxHearDistance, 0f, 1f) * _maxVolumeTracking;
        _volume.SetVolume(volume, 0f, null, true);
    }

    private void RaiseComplete()
    {
        // StopSound and the tracker's own completion can both arrive here; only the first gets
        // through.
        if (_completed) return;
        _completed = true;
        var callbacks = onComplete;
        // Detached before the call, so the callbacks are no longer held once they have run.
        onComplete = null;
        callbacks?.Invoke();
    }
}
