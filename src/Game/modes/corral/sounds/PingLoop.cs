/*
 * Gates a sound's pause state from the frame pulse of MonobehSignals. Start subscribes Tick, Ping
 * only leaves a flag, and the next Tick resumes the sound and restarts the time window. Stop
 * unsubscribes and leaves the sound paused or playing as it was.
 */
using Engine;

namespace Game.Scripts.Sounds;

/// <summary>Keeps a looping sound audible for a while after each ping and paused in between.</summary>
public class PingLoop
{
    private readonly Sound _sound;
    private bool _isWorking;
    private bool _soundTrigger;
    private float _timeToStop = 0.5f;
    private bool _isSoundActive;
    private float _soundTimePassed;
    private readonly Action _onUpdate;

    public PingLoop(Sound sound)
    {
        _sound = sound;
        _onUpdate = Tick;
    }

    public bool IsSoundActive => _isSoundActive;

    public void Start(float timeToStop)
    {
        _timeToStop = timeToStop;
        // A repeated call only changes the window; a second subscription would run Tick twice a
        // frame.
        if (_isWorking) return;
        _isWorking = true;
        // Counts as audible from the start, so the window runs out even if no ping comes.
        _isSoundActive = true;
        MonobehSignals.Instance.OnUpdate += _onUpdate;
    }

    public void Ping()
    {
        _soundTrigger = true;
        _soundTimePassed = 0f;
    }

    public void Stop()
    {
        if (!_isWorking) return;
        _isWorking = false;
        if (MonobehSignals.Exists) MonobehSignals.Instance.OnUpdate -= _onUpdate;
    }

    private void Tick()
    {
        if (!_isWorking) return;
        if (_soundTrigger)
        {
            _sound.SetTrackerPaused(false);
            _soundTimePassed = 0f;
            _soundTrigger = false;
            _isSoundActive = true;
        }
        else if (!_isSoundActive)
        {
            return;
        }
        // Checked before this frame's time is added: with a 0.5 s window and 0.2 s frames, the
        // ticks after a ping see 0, 0.2, 0.4 and 0.6, so the fourth one pauses.
        if (_soundTimePassed >= _timeToStop)
        {
            _sound.SetTrackerPaused(true);
            _isSoundActive = false;
        }
        _soundTimePassed += Time.DeltaTime;
    }
}
