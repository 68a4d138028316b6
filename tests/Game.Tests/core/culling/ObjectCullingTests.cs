/*
 * Exercises ObjectsCullingService and ObjectCulling on small hand-built scenes, without a level.
 * Each test creates a ServicesGame, starts the service, places a camera and a bot, and then steps
 * the host, because culling is decided during the frame steps. The bot has one entry in each of
 * its three lists, a child object, a component and a renderer, so a test can see every list being
 * switched. Moving the camera or the initial distance across the cull distance is what flips the
 * state.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Tests.Core.Services;

namespace Game.Tests.Core.Culling;

public sealed class ObjectCullingTests
{
    /// <summary>Counts how often culling switches it off and on.</summary>
    private sealed class SwitchProbe : SceneComponent
    {
        public int Disables;
        public int Enables;

        /// <summary>
        /// Adding the component to an active object already counts as one enable, so a probe that
        /// was never culled stands at 1.
        /// </summary>
        protected override void OnEnable() => Enables++;

        protected override void OnDisable() => Disables++;
    }

    private sealed class Bot
    {
        public ObjectCulling Culling;
        public SceneObject Child;
        public SwitchProbe Brain;
        public MeshRenderer Renderer;
    }

    /// <summary>
    /// Publishes the service in the locator and registers it for updates, since without the update
    /// registration the host steps would not drive it. The step at the end runs one frame before
    /// the caller adds its scene.
    /// </summary>
    private static ObjectsCullingService StartService(ServicesGame game)
    {
        var service = new ObjectsCullingService();
        ServiceLocator.SetService(service);
        ServiceLocator.Get<IUpdateService>().RegisterObject(service);
        game.Host.Step();
        return service;
    }

    private static Camera MakeCamera(Vector3 position)
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = position;
        return cam.AddComponent<Camera>();
    }

    /// <summary>
    /// Builds a root holding the probe and the culling component, with a child holding the
    /// renderer. The defaults suit a bot that is culled from 100 units on and keeps its root
    /// active.
    /// </summary>
    private static Bot MakeBot(Vector3 position, float cullDistance = 100f, bool full = false)
    {
        var root = new SceneObject("Bot");
        root.Transform.Position = position;
        var child = new SceneObject("Visuals", root.Transform);
        var bot = new Bot
        {
            Child = child,
            Brain = root.AddComponent<SwitchProbe>(),
            Renderer = child.AddComponent<MeshRenderer>(),
            Culling = root.AddComponent<ObjectCulling>(),
        };
        // The distance, the mode and the lists are filled in after the component is added but
        // before the caller's next step, so the first culling decision already uses them.
        bot.Culling.CullDistance = cullDistance;
        bot.Culling.FullObjectCulling = full;
        bot.Culling.objects.Add(child);
        bot.Culling.components.Add(bot.Brain);
        bot.Culling.renderers.Add(bot.Renderer);
        return bot;
    }

    [Fact]
    public void A_far_object_is_switched_off_and_comes_back_when_the_camera_approaches()
    {
        using var game = new ServicesGame();
        StartService(game);
        var cam = MakeCamera(Vector3.Zero);
        var bot = MakeBot(new Vector3(0f, 0f, 150f));
        game.Host.Step(2);

        Assert.True(bot.Culling.IsCulled);
        Assert.False(bot.Child.ActiveSelf);
        Assert.False(bot.Brain.Enabled);
        Assert.False(bot.Renderer.Enabled);

        // The bot stands at 150, so the gap shrinks from 150 to 50, below the cull distance of
        // 100.
        cam.Transform.Position = new Vector3(0f, 0f, 100f);
        game.Host.Step();

        Assert.False(bot.Culling.IsCulled);
        Assert.True(bot.Child.ActiveSelf);
        Assert.True(bot.Brain.Enabled);
        Assert.True(bot.Renderer.Enabled);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(99.99f, false)]
    [InlineData(250f, true)]
    public void The_cull_distance_itself_counts_as_far(float distance, bool culled)
    {
        using var game = new ServicesGame();
        StartService(game);
        MakeCamera(new Vector3(10f, 5f, 0f));
        // Camera and bot share x and y, so their distance is exactly the z value: 100 is culled
        // and 99.99 is not.
        var bot = MakeBot(new Vector3(10f, 5f, distance));

        game.Host.Step(2);

        Assert.Equal(culled, bot.Culling.IsCulled);
    }

    [Fact]
    public void The_lists_are_touched_only_when_the_state_flips()
    {
        using var game = new ServicesGame();
        StartService(game);
        MakeCamera(Vector3.Zero);
        var bot = MakeBot(new Vector3(0f, 0f, 300f));

        game.Host.Step(5);

        // Five frames out of range give a single disable, and the one enable is from adding the
        // probe. Repeating the switch each frame would not show in the flags, and only the
        // counters cover the callbacks.
        Assert.Equal(1, bot.Brain.Disables);
        Assert.Equal(1, bot.Brain.Enables);
    }

    [Fact]
    public void A_fully_culled_object_stays_registered_and_comes_back()
    {
        using var game = new ServicesGame();
        var service = StartService(game);
        var cam = MakeCamera(Vector3.Zero);
        var bot = MakeBot(new Vector3(0f, 0f, 120f), full: true);
        game.Host.Step(2);
        Assert.False(bot.Culling.SceneObject.ActiveSelf);
        // The inactive root must keep its place in the service, which is what lets a later frame
        // measure its distance and switch it on again.
        Assert.Equal(1, service.Count);

        // The distance drops from 120 to 60, within the limit of 100.
        cam.Transform.Position = new Vector3(0f, 0f, 60f);
        game.Host.Step();

        Assert.True(bot.Culling.SceneObject.ActiveSelf);
        Assert.True(bot.Child.ActiveInHierarchy);
    }

    [Fact]
    public void Registering_twice_fails_and_a_destroyed_component_leaves_the_list()
    {
        using var game = new ServicesGame();
        var service = StartService(game);
        MakeCamera(Vector3.Zero);
        var bot = MakeBot(new Vector3(0f, 0f, 10f));
        game.Host.Step();

        // The step above has already registered the component without any call from the test, so
        // this explicit call is the second one.
        var error = Assert.Throws<InvalidOperationException>(() => service.Register(bot.Culling));
        Assert.Equal("Object already registered", error.Message);

        EngineObject.Destroy(bot.Culling.SceneObject);
        game.Host.Step(2);
        Assert.Equal(0, service.Count);
    }

    [Fact]
    public void An_empty_list_entry_is_skipped_with_a_warning_and_the_others_are_still_culled()
    {
        using var game = new ServicesGame();
        StartService(game);
        MakeCamera(Vector3.Zero);
        var bot = MakeBot(new Vector3(0f, 0f, 200f));
        // The nulls go in front of the valid entries, so a loop that stopped at the first null
        // would leave the child and the renderer switched on.
        bot.Culling.objects.Insert(0, null);
        bot.Culling.renderers.Insert(0, null);

        game.Host.Step(2);

        Assert.False(bot.Child.ActiveSelf);
        Assert.False(bot.Renderer.Enabled);
        Assert.Contains("[ObjectCulling] Null entry in objects list on 'Bot'. Clean up the Inspector reference.", game.Log.Messages);
        Assert.Contains("[ObjectCulling] Null entry in renderers list on 'Bot'. Clean up the Inspector reference.", game.Log.Messages);
    }

    [Fact]
    public void A_service_made_before_any_camera_culls_from_the_camera_each_level_brings()
    {
        using var game = new ServicesGame();
        var service = StartService(game);
        Assert.True(service.MainCamera == null);
        var bot = MakeBot(new Vector3(0f, 0f, 150f));
        game.Host.Step(2);
        // At 150 the bot is beyond its limit, but with no camera to measure from it stays as it
        // was.
        Assert.False(bot.Culling.IsCulled);

        var first = MakeCamera(Vector3.Zero);
        game.Host.Step();
        Assert.True(bot.Culling.IsCulled);

        EngineObject.Destroy(first.SceneObject);
        game.Host.Step();
        // The bot is still culled from the first camera. The new one is only 10 units away, so the
        // bot returns only if the service picks up the replacement.
        MakeCamera(new Vector3(0f, 0f, 140f));
        game.Host.Step();

        Assert.False(bot.Culling.IsCulled);
        Assert.Empty(game.Log.Errors);
    }
}
