using System.Numerics;

namespace Engine;

/// <summary>
/// A ribbon left behind a moving object: a point is dropped whenever the object has moved
/// <see cref="MinVertexDistance"/>, and each point fades out after <see cref="Time"/> seconds.
/// Points live in a fixed ring, so a trail never allocates once it is running.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const int Capacity = 256;
    private readonly Vector3[] _points = new Vector3[Capacity];
    private readonly float[] _times = new float[Capacity];
    private int _head;
    private int _count;
    private float _now;
    private Vector3 _lastDropped;
    private bool _hasDropped;

    /// <summary>Seconds each point lives.</summary>
    public float Time { get; set; } = 5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>False stops dropping points; the existing ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; }

    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>Colour over the trail's length, newest point at 0.</summary>
    public Gradient ColorGradient { get; set; } = new(Color.White, Color.White.WithAlpha(0f));

    /// <summary>Points currently kept, oldest first (the object's current position is drawn after them).</summary>
    public int PointCount => _count;

    public Vector3 GetPoint(int index) => _points[(_head + index) % Capacity];

    /// <summary>Age of a point as a fraction of <see cref="Time"/> (0 new, 1 about to vanish).</summary>
    public float GetPointAge(int index)
    {
        float t = Time <= 0f ? 1f : (_now - _times[(_head + index) % Capacity]) / Time;
        return Mathf.Clamp01(t);
    }

    /// <summary>Removes every point at once.</summary>
    public void Clear()
    {
        _head = 0;
        _count = 0;
        _hasDropped = false;
    }

    internal void Advance(float now)
    {
        _now = now;
        while (_count > 0 && now - _times[_head] >= Time)
        {
            _head = (_head + 1) % Capacity;
            _count--;
        }
        if (!Emitting) return;
        var pos = Transform.Position;
        // Measured from the last dropped point even after it faded, so a resting object leaves nothing.
        if (_hasDropped && Vector3.DistanceSquared(_lastDropped, pos) < MinVertexDistance * MinVertexDistance) return;
        _lastDropped = pos;
        _hasDropped = true;
        if (_count == Capacity)
        {
            _head = (_head + 1) % Capacity;
            _count--;
        }
        int slot = (_head + _count) % Capacity;
        _points[slot] = pos;
        _times[slot] = now;
        _count++;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    internal override void Register(RenderWorld world) => world.TrailRenderers.Add(this);

    internal override void Unregister(RenderWorld world) => world.TrailRenderers.Remove(this);
}
