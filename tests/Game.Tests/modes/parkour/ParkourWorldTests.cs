using Engine;
using Game.Content;
using Game.Modes.Parkour;

namespace Game.Tests.Modes.Parkour;

public class ParkourWorldTests
{
    [Fact]
    public void Probe()
    {
        using var world = new ParkourWorld();
        var m = world.Manager;
        foreach (var l in world.Game.Log.Messages) Console.WriteLine("LOG " + l);
        Console.WriteLine("checkpoints " + m.CurrentCheckpointList.Count + " elements " + m.CurrentElementList.Count + " player " + m.Player.Transform.Position);
        world.Game.Host.StepSeconds(2f);
        Console.WriteLine("player " + m.Player.Transform.Position + " grounded " + m.Player.actor.IsGrounded);
        Assert.Empty(world.Game.Log.Errors);
    }
}
