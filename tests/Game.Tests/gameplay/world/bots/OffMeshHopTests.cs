/*
 * Checks the planned jump arc against worked numbers. The launch speed is the square root of 2 ×
 * 9.81 × rise: from 0 to an apex at 3 it is 7.67. Rising takes 0.78 seconds and falling the last
 * unit to height 2 takes 0.45, together 1.23.
 */
using System.Numerics;
using Game.Gameplay.World.Bots;

namespace Game.Tests.Gameplay.World.Bots;

public sealed class OffMeshHopTests
{
    [Theory]
    [InlineData(0f, 2f, 1f, 7.672f, 1.231f)]
    [InlineData(0f, 0f, 1f, 4.429f, 0.903f)]
    [InlineData(2f, 0f, 1f, 4.429f, 1.233f)]
    public void The_hop_rises_to_its_apex_and_lands_on_the_far_end(float startHeight, float endHeight, float apex, float launch, float duration)
    {
        var start = new Vector3(0f, startHeight, 0f);
        var end = new Vector3(4f, endHeight, 3f);
        var hop = OffMeshHop.Plan(start, end, apex);
        Assert.Equal(launch, hop.Vy, 2);
        Assert.Equal(duration, hop.Duration, 2);
        Assert.Equal(0f, hop.Vx.Y);
        // The apex is measured from the higher of the two ends, whichever way the hop goes.
        float top = MathF.Max(startHeight, endHeight) + apex;
        Assert.Equal(top, hop.PositionAt(hop.Vy / OffMeshHop.Gravity).Y, 3);
        Assert.True(Vector3.Distance(end, hop.PositionAt(hop.Duration)) < 1e-3f);
        // Times past the duration stay at the landing point instead of falling on.
        Assert.Equal(hop.PositionAt(hop.Duration), hop.PositionAt(hop.Duration + 1f));
    }
}
