/*
 * Counts time only when its owner calls Update between Start and Stop or Reset. Start begins again
 * from zero, and Stop keeps the elapsed time readable.
 */
namespace Game.Scripts.Player;

/// <summary>Elapsed time counted up to a duration while running; the caller advances it.</summary>
public class Timer
{
    private readonly float _duration;
    private float _elapsedTime;
    private bool _isRunning;

    public Timer(float duration) => _duration = duration;

    public float Duration => _duration;

    public bool IsRunning => _isRunning;

    public bool IsCompleted => _duration <= _elapsedTime;

    public void Start()
    {
        _isRunning = true;
        _elapsedTime = 0f;
    }

    public void Stop() => _isRunning = false;

    public void Reset()
    {
        _elapsedTime = 0f;
        _isRunning = false;
    }

    public void Update(float deltaTime)
    {
        // The last step may overshoot: with duration 1 and steps of 0.4 it ends at 1.2, so
        // GetRemainingTime clamps at 0.
        if (_isRunning && _elapsedTime < _duration) _elapsedTime += deltaTime;
    }

    public float GetElapsedTime() => _elapsedTime;

    public float GetRemainingTime() => MathF.Max(_duration - _elapsedTime, 0f);
}
