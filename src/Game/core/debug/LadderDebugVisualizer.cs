using System.Numerics;
using Engine;
using Engine.Characters;

namespace Game.Core;

/// <summary>
/// Shows a ladder on the debug overlay: the climb from bottom (yellow) to top (red) in green, and a blue
/// arrow from the bottom along the way the ladder faces.
/// </summary>
public class LadderDebugVisualizer : SceneComponent
{
    private const float ArrowLength = 2f;
    private const float HeadBack = 0.3f;
    private const float HeadSide = 0.2f;
    private const float EndRadius = 0.3f;
    private const float ZeroLength = 0.00001f;

    private Ladder ladder;

    protected override void Awake() => ladder = GetComponent<Ladder>();

    protected override void LateUpdate()
    {
        if (!DebugDraw.Enabled || ladder == null || ladder.BottomReference == null || ladder.TopReference == null)
            return;
        var bottom = ladder.BottomReference.Position;
        var top = ladder.TopReference.Position;
        DebugDraw.Line(bottom, top, Color.Green);
        Arrow(bottom, ladder.FacingDirection, Color.Blue);
        DebugDraw.WireSphere(bottom, EndRadius, Color.Yellow);
        DebugDraw.WireSphere(top, EndRadius, Color.Red);
    }

    private static void Arrow(Vector3 from, Vector3 direction, Color color)
    {
        var dir = Normalized(direction);
        var tip = from + dir * ArrowLength;
        DebugDraw.Line(from, tip, color);
        var side = Vector3.Cross(dir, Vector3.UnitY);
        // Pointing straight up or down: turn the head about the forward axis instead.
        if (side.LengthSquared() < 0.01f)
            side = Vector3.Cross(dir, Vector3.UnitZ);
        side = Normalized(side);
        var back = tip - dir * HeadBack;
        DebugDraw.Line(tip, back + side * HeadSide, color);
        DebugDraw.Line(tip, back - side * HeadSide, color);
    }

    private static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        return length < ZeroLength ? Vector3.Zero : v / length;
    }
}
