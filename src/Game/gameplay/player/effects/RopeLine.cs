using System.Numerics;
using Engine;

namespace Game.Gameplay.Player;

/// <summary>A line drawn each frame from a start transform to a target transform, while both exist.</summary>
public class RopeLine : SceneComponent
{
    // Set by the template.
    internal LineRenderer line;
    internal Transform start;

    private Transform target;

    public Transform Target => target;

    public bool IsOn => line != null && line.Enabled;

    public void SetTarget(Transform newTarget) => target = newTarget;

    public void SetStart(Transform newStart) => start = newStart;

    public void SetOn(bool on)
    {
        if (line != null)
            line.Enabled = on;
    }

    /// <summary>Forgets the target and collapses the line onto its start.</summary>
    public void Clear()
    {
        target = null;
        if (line == null)
            return;
        var at = start != null ? start.Position : Transform.Position;
        line.SetPosition(0, at);
        line.SetPosition(1, at);
    }

    protected override void LateUpdate()
    {
        if (line == null || !line.Enabled || start == null || target == null)
            return;
        line.SetPosition(0, start.Position);
        line.SetPosition(1, target.Position);
    }
}
