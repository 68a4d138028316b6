/*
 * Moves an object in small steps and checks that its trail gains points by distance travelled and
 * loses them by age.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class TrailRendererTests : EngineTest
{
    [Fact]
    public void Points_drop_as_the_object_moves_and_vanish_after_the_trail_time()
    {
        var obj = new SceneObject("Runner");
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.5f;
        for (int i = 0; i < 10; i++)
        {
            obj.Transform.Position = new Vector3(i * 0.2f, 0f, 0f);
            Host.Step();
        }
        // Positions run from 0 to 1.8 in steps of 0.2. With at least 0.5 between points, they
        // would fall at 0, 0.6, 1.2 and 1.8, so four, with one either way allowed.
        Assert.InRange(trail.PointCount, 3, 5);
        // The object now rests and 0.6 s exceeds the 0.5 s trail time, so old points expire and no
        // new ones replace them.
        Host.StepSeconds(0.6f);
        Assert.Equal(0, trail.PointCount);
    }
}
