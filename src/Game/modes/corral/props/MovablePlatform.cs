using System.Numerics;
using Engine;

namespace Game.Scripts.Level;

/// <summary>
/// A platform shuttling along its points. The index stays on an end point when the direction turns, so the
/// platform arrives there "again" after its pause and pauses once more: twice the pause at each end.
/// </summary>
public class MovablePlatform : SceneComponent
{
    public const float ArriveDistance = 0.01f;

    public Transform _platform;
    public float _speed = 2f;
    public Transform[] _path = Array.Empty<Transform>();
    public float _pauseTimeInLastFirstPoint = 1f;
    private bool _isPaused;
    private int _currentPointIndex;
    private int _direction = 1;
    // A deadline in game time rather than a routine: the shuttle allocates nothing at its ends.
    private float _pauseEnds;

    public bool IsPaused => _isPaused;

    public int CurrentPointIndex => _currentPointIndex;

    protected override void Start()
    {
        if (_path.Length > 0) _platform.Position = _path[0].Position;
    }

    protected override void FixedUpdate()
    {
        if (_path.Length == 0) return;
        if (_isPaused)
        {
            if (Time.GameTime < _pauseEnds) return;
            _isPaused = false;
        }
        var target = _path[_currentPointIndex].Position;
        var position = VectorUtil.MoveTowards(_platform.Position, target, _speed * Time.FixedDeltaTime);
        _platform.Position = position;
        if (Vector3.Distance(position, target) >= ArriveDistance) return;
        if (_currentPointIndex == 0 || _currentPointIndex == _path.Length - 1) Pause(_pauseTimeInLastFirstPoint);
        int next = _currentPointIndex + _direction;
        if (next < 0 || next >= _path.Length) _direction = -_direction;
        else _currentPointIndex = next;
    }

    private void Pause(float seconds)
    {
        _isPaused = true;
        _pauseEnds = Time.GameTime + seconds;
    }
}
