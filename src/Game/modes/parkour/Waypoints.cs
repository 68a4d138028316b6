using System.Numerics;
using Engine;

namespace Game.Modes.Parkour;

/// <summary>A closed path through its control points in list order, the last joined back to the first.</summary>
public class Waypoints : SceneComponent
{
    // Set in the level.
    internal List<Transform> controlPoints = new();
    internal float test;

    public IReadOnlyList<Transform> ControlPoints => controlPoints;

    /// <summary>Whether there is a point to stand on at all.</summary>
    public bool HasPoints => controlPoints != null && controlPoints.Count > 0;

    public float CalculateTotalLength()
    {
        float total = 0f;
        int n = controlPoints.Count;
        for (int i = 0; i < n; i++)
            total += Vector3.Distance(controlPoints[i].Position, controlPoints[(i + 1) % n].Position);
        return total;
    }

    /// <summary>
    /// The point a fraction <paramref name="t"/> of the way round; above 1, the last control point. A
    /// segment of no length yields its start, and a path without points the component's own position.
    /// </summary>
    public Vector3 GetPointOnPath(float t)
    {
        if (!HasPoints)
            return Transform.Position;
        float target = CalculateTotalLength() * t;
        float before = 0f;
        int n = controlPoints.Count;
        for (int i = 0; i < n; i++)
        {
            var from = controlPoints[i].Position;
            var to = controlPoints[(i + 1) % n].Position;
            float length = Vector3.Distance(from, to);
            if (before + length >= target)
                return length > 0f ? Vector3.Lerp(from, to, Mathf.Clamp01((target - before) / length)) : from;
            before += length;
        }
        return controlPoints[n - 1].Position;
    }
}
