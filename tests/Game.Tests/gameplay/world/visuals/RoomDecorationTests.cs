/*
 * Both tests step a RoomRound by hand and compare where a decoration ends up with the durations
 * and speeds its own component holds, so retuning those values does not break them.
 */
using System.Numerics;
using Game.Gameplay.World;
using Game.Tests.Gameplay.World.Props;

namespace Game.Tests.Gameplay.World.Visuals;

/// <summary>The room's moving decorations: the train along the bed and the ceiling fan.</summary>
public sealed class RoomDecorationTests
{
    [Fact]
    public void The_train_shuttles_between_its_ends_resting_at_each()
    {
        using var room = new RoomRound();
        var train = RoomRound.Find<PingPongMover>("ToyTrain");
        // One full trip there and back with both rests, plus half a second of slack, as a frame
        // limit for reaching an end.
        int round = (int)((2f * (train.moveDuration + train.waitAtPoint) + 0.5f) / room.Host.FrameSeconds);

        foreach (var end in new[] { train.pointB.Position, train.pointA.Position, train.pointB.Position })
        {
            Assert.True(room.Host.RunUntil(() => Vector3.Distance(end, train.Transform.Position) < 0.01f, round), "the train never reached " + end);
            // Half the wait later the train must still be there; a train that turned at once would
            // have left.
            room.Host.StepSeconds(train.waitAtPoint * 0.5f);
            Assert.True(Vector3.Distance(end, train.Transform.Position) < 0.01f, "the train did not rest at " + end);
        }
    }

    [Fact]
    public void The_fan_turns_at_its_rate_about_the_upright()
    {
        using var room = new RoomRound();
        var fan = RoomRound.Find<InfiniteRotation>("CeilingFan");
        var before = fan.Transform.Rotation;

        room.Host.StepSeconds(1f);

        var step = fan.Transform.Rotation * Quaternion.Inverse(before);
        // W is the cosine of half the angle. Abs takes the shorter way round, and Min stops a W
        // rounded above 1 from giving NaN.
        float degrees = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(step.W))) * 180f / MathF.PI;
        Assert.InRange(degrees, fan.speed * 0.95f, fan.speed * 1.05f);
        // The vector part has length sqrt(1 - W²), so Y must hold nearly all of it.
        Assert.True(MathF.Abs(step.Y) > 0.99f * MathF.Sqrt(1f - step.W * step.W), "the fan turned off its upright axis");
    }
}
