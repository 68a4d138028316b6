using System.Numerics;
using Engine;

namespace Game.Scripts.MountainBalls;

/// <summary>
/// A giant ball rolling along its way points, lap after lap from the level's start: it jumps back to the
/// first point after the last (the way is not closed) and spins at a constant rate about the axis across
/// its way.
/// </summary>
public class RollingBall : SceneComponent
{
    public const string TooFewWaypoints = "Необходимо указать как минимум 2 waypoint!";

    // Set by the level.
    internal Transform[] waypoints = Array.Empty<Transform>();
    internal float speed = 5f;
    internal float rotationSpeed = 10f;

    private float _localTime;
    private float[] _segmentTimes = Array.Empty<float>();
    private float _totalTime;
    private Vector3 _lastPosition;

    public float LocalTime => _localTime;

    public float TotalTime => _totalTime;

    protected override void Start()
    {
        if (waypoints == null || waypoints.Length < 2)
        {
            Log.Error(TooFewWaypoints);
            return;
        }
        _lastPosition = waypoints[0].Position;
        _segmentTimes = new float[waypoints.Length - 1];
        _totalTime = 0f;
        for (int i = 0; i < _segmentTimes.Length; i++)
        {
            _segmentTimes[i] = Vector3.Distance(waypoints[i].Position, waypoints[i + 1].Position) / speed;
            _totalTime += _segmentTimes[i];
        }
    }

    protected override void Update()
    {
        if (waypoints == null || waypoints.Length < 2)
            return;
        PlaceAt(_localTime);
        _localTime += Time.DeltaTime;
    }

    private void PlaceAt(float t)
    {
        // Every point on one spot (or no speed) leaves no lap to run.
        if (!(_totalTime > 0f) || float.IsInfinity(_totalTime))
            return;
        float f = (t - _totalTime * MathF.Truncate(t / _totalTime)) / _totalTime;
        int i = Segment(_segmentTimes, f, out float along);
        if (i >= 0)
            Roll(Vector3.Lerp(waypoints[i].Position, waypoints[i + 1].Position, along));
    }

    /// <summary>
    /// The segment holding the lap fraction <paramref name="f"/> and how far along it; -1 when none does.
    /// A segment between coincident points takes no time, and the lap goes straight on past it.
    /// </summary>
    public static int Segment(float[] segmentTimes, float f, out float along)
    {
        along = 0f;
        float total = 0f;
        for (int i = 0; i < segmentTimes.Length; i++)
            total += segmentTimes[i];
        if (!(total > 0f))
            return -1;
        float start = 0f;
        for (int i = 0; i < segmentTimes.Length; i++)
        {
            float end = start + segmentTimes[i];
            if (end / total >= f && segmentTimes[i] > 0f)
            {
                along = Mathf.Clamp01((f - start / total) / (segmentTimes[i] / total));
                return i;
            }
            start = end;
        }
        return -1;
    }

    private void Roll(Vector3 position)
    {
        Transform.Position = position;
        var step = position - _lastPosition;
        if (step.Length() > 0.00001f)
        {
            var direction = Vector3.Normalize(step);
            var axis = VectorUtil.NormalizedOrZero(Vector3.Cross(Vector3.UnitY, direction));
            if (axis != Vector3.Zero)
                Transform.Rotate(axis, rotationSpeed * Time.DeltaTime, worldSpace: true);
        }
        _lastPosition = position;
    }
}
