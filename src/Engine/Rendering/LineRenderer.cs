using System.Numerics;

namespace Engine;

/// <summary>A strip through a list of points, with width and colour blended from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];

    public int PositionCount
    {
        get => _count;
        set
        {
            value = Math.Max(0, value);
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            _count = value;
        }
    }

    private int _count = 2;

    /// <summary>Points are world positions; false: local to this object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Closes the strip from the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"Index {index} is outside the {_count} positions");
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"Index {index} is outside the {_count} positions");
        return _positions[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    /// <summary>The point in world space (applies the object's transform when not in world space).</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? GetPosition(index) : Transform.TransformPoint(GetPosition(index));

    internal override void Register(RenderWorld world) => world.LineRenderers.Add(this);

    internal override void Unregister(RenderWorld world) => world.LineRenderers.Remove(this);
}
