/*
 * Exercises vehicle flight on a real player in a booted episode: damping, switching vehicles, and
 * ids that match no vehicle. Each test starts its own game, calls EnableFlying or DisableFlying
 * directly, and compares the flight state with the vehicle models and the camera's bottom clamp.
 * The static helpers look everything up at each use, so they are only valid while a game is
 * running.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;

namespace Game.Tests.Gameplay.Player.Flying;

/// <summary>Vehicle flight of a first-episode round's player, switched the way the inventory bar's vehicle item does.</summary>
public sealed class FlyingRoundTests
{
    private static GameFactory Factory => ServiceLocator.Get<GameFactory>();

    private static Game.Gameplay.Player.Flying Flight => Factory.PlayerController.Flying;

    /// <summary>
    /// Vehicle models are children of the player, found by the vehicle item's name.
    /// </summary>
    private static SceneObject Model(string item) => Factory.Player.Transform.Find(item).SceneObject;

    [Fact]
    public void Without_forward_input_the_flight_loses_four_percent_of_its_speed_each_physics_step()
    {
        using var game = MenuBoot.StartEpisodeOne();
        Flight.EnableFlying(ItemIdentifierMap.carpet_vehicle);
        Assert.True(Flight.IsFlying);
        Assert.True(Factory.PlayerController.IsFlying);
        Assert.True(Model("carpet_vehicle").ActiveSelf);
        // A damping of 2 over a physics step of 0.02 seconds takes off 0.04 of the speed, hence
        // the factor 0.96 below.
        Assert.Equal(2f, Flight.stopDamping);

        var rb = Factory.Player.GetComponent<Rigidbody>();
        game.Host.Step();
        rb.Velocity = new Vector3(8f, 0f, 0f);
        float before = rb.Velocity.Length();
        // Half a second of frames holds 25 physics steps, give or take the one the frame clock straddles.
        game.Host.StepSeconds(0.5f);
        int steps = (int)MathF.Round(0.5f / Engine.Time.FixedDeltaTime);
        float ratio = rb.Velocity.Length() / before;
        // With 25 steps the expected ratio is about 0.360; one step more or less widens the range
        // to about 0.346 to 0.375.
        Assert.InRange(ratio, MathF.Pow(0.96f, steps + 1), MathF.Pow(0.96f, steps - 1));
    }

    [Fact]
    public void Enabling_twice_keeps_the_first_clamp_and_disabling_restores_it()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var camera = Factory.CameraController;
        float clamp = camera.BottomClamp;

        Flight.EnableFlying(ItemIdentifierMap.carpet_vehicle);
        // Switching vehicles in flight must not save the flying clamp as the one to restore, or
        // DisableFlying would leave the camera with the wrong limit.
        Flight.EnableFlying(ItemIdentifierMap.hoverboard_vehicle);
        Assert.Equal(Game.Gameplay.Player.Flying.CameraBottomClampWhenFlying, camera.BottomClamp);
        Assert.False(Model("carpet_vehicle").ActiveSelf);
        Assert.True(Model("hoverboard_vehicle").ActiveSelf);
        Assert.Equal(ItemIdentifierMap.hoverboard_vehicle, Flight.VehicleId);

        Flight.DisableFlying();
        Assert.Equal(clamp, camera.BottomClamp);
        Assert.False(Flight.IsFlying);
        Assert.False(Factory.PlayerController.IsFlying);
        Assert.False(Model("hoverboard_vehicle").ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_vehicle_hides_the_shown_model_and_leaves_flight_as_it_was(bool flying)
    {
        using var game = MenuBoot.StartEpisodeOne();
        if (flying)
            Flight.EnableFlying(ItemIdentifierMap.skate_vehicle);

        // No vehicle has this id. When already flying, the skate model disappears but IsFlying
        // stays true; when not flying, nothing starts.
        Flight.EnableFlying(12345);
        Assert.Equal(flying, Flight.IsFlying);
        Assert.False(Model("skate_vehicle").ActiveSelf);
        Assert.Empty(game.Log.Errors);
    }
}
