using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// Drifts an object a fixed step each frame while its size follows a curve, then puts it back where it
/// started and begins again: a balloon that rises and swells, a cloud that crosses the sky.
/// </summary>
public class SimpleMover : SceneComponent
{
    // Set by the level.
    internal Vector3 forward = Vector3.UnitZ;
    /// <summary>The scale over one cycle, from 0 to 1 of its length.</summary>
    internal Func<float, float> curve = One;
    internal float MoveTime = 10f;
    /// <summary>Units per frame: the drift keeps its step whatever the frame rate.</summary>
    internal float speed = 0.07f;
    internal float RandomFactorScale;

    internal float rnd;
    internal Transform trans;
    internal Vector3 startPos;
    internal float curTime;

    private static float One(float t) => 1f;

    protected override void Start()
    {
        trans = Transform;
        startPos = trans.Position;
        rnd = GameRandom.Range(0f, RandomFactorScale);
    }

    protected override void Update()
    {
        curTime += Time.DeltaTime;
        trans.LocalScale = Vector3.One * curve(curTime / (rnd + MoveTime));
        trans.Translate(forward * speed);
        if (curTime > MoveTime + rnd)
        {
            trans.Position = startPos;
            curTime = 0f;
        }
    }
}
