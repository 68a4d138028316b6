/*
 * Places four trigger volumes in a row in the parkour world, away from the course, and moves a
 * crate and then the player into them. A counting listener on a channel shows which entries
 * request an interstitial, and the log shows whether an entry threw. The crate goes first, so that
 * LastEnteredByPlayer can be seen false before the player sets it.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Services;
using Game.Tests.Modes.Parkour;

namespace Game.Tests.Services;

/// <summary>
/// No level holds the level-design ad triggers, so a fixture sets them in the parkour world, walked into by
/// its real player and by a plain crate; the request trigger is wired to a counting channel.
/// </summary>
public sealed class TriggerVolumeTests
{
    /// <summary>
    /// The box is 2 wide and the volumes stand 6 apart, so a body placed in one does not touch its
    /// neighbour.
    /// </summary>
    static T Volume<T>(string name, Vector3 at) where T : SceneComponent, new()
    {
        var so = new SceneObject(name);
        so.Transform.Position = at;
        var box = so.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 3f, 2f);
        box.IsTrigger = true;
        return so.AddComponent<T>();
    }

    /// <summary>
    /// Kinematic and without gravity, the crate stays where the test puts it and moves only when
    /// its position is set.
    /// </summary>
    static SceneObject Crate(Vector3 at)
    {
        var so = new SceneObject("Crate");
        so.Transform.Position = at;
        so.AddComponent<BoxCollider>().Size = Vector3.One * 0.5f;
        var body = so.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return so;
    }

    [Fact]
    public void Entering_volumes_requests_an_interstitial_notices_the_parkour_player_and_ignores_other_colliders()
    {
        using var world = new ParkourWorld();
        var player = world.Manager.Player;
        var request = ConfigAsset.Create<VoidEventChannel>("InterRequest");
        int requests = 0;
        request.AddListener(() => requests++);
        // High up beside the course, clear of its moving pieces.
        var far = player.Transform.Position + new Vector3(-80f, 40f, 0f);

        var inter = Volume<DebugInterAdTrigger>("DebugInterAdTrigger", far);
        inter.interRequest = request;
        var noticing = Volume<InterTrigger>("InterTrigger", far + new Vector3(6f, 0f, 0f));
        Volume<DebugRewardedAdTrigger>("DebugRewardedAdTrigger", far + new Vector3(12f, 0f, 0f));
        // Its interRequest stays unset, so an entry must neither raise the count nor log an
        // exception.
        var unwired = Volume<DebugInterAdTrigger>("UnwiredTrigger", far + new Vector3(18f, 0f, 0f));
        world.Game.Host.Step(3);

        // It starts 10 above the volume and is moved in afterwards, which makes the contact an
        // entry and not an overlap from creation.
        var crate = Crate(far + new Vector3(6f, 10f, 0f));
        world.Game.Host.Step(2);
        crate.Transform.Position = far + new Vector3(6f, 0f, 0f);
        world.Game.Host.Step(5);
        Assert.False(noticing.LastEnteredByPlayer);

        // DebugInterAdTrigger does not ask who enters: a crate is enough for one request.
        crate.Transform.Position = far;
        world.Game.Host.Step(5);
        Assert.Equal(1, requests);

        // The player skips offset 0, where the wired trigger stands, so the count must still be 1
        // after this walk.
        foreach (var x in new[] { 6f, 12f, 18f })
        {
            player.actor.Teleport(far + new Vector3(x, 0.1f, 0f));
            world.Game.Host.Step(5);
        }
        Assert.True(noticing.LastEnteredByPlayer);
        Assert.Equal(1, requests);
        Assert.DoesNotContain(world.Game.Log.Messages, m => m.Contains("Exception", StringComparison.Ordinal));
    }
}
