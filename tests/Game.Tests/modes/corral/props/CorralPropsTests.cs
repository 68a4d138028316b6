/*
 * Checks the corral's props by placing the character or a creature by hand and watching the
 * effects. Put moves the character, a few host steps let the touch be noticed, and the outcome is
 * read from positions, interface state or the vibration plugin's recorded calls. The shuttle test
 * measures game time instead. The tutorial test walks through the stages in order, from first
 * arrow to reboot, and each part relies on the state left by the one before.
 */
using System.Numerics;
using Engine;
using Engine.Injection;
using Game.Content;
using Game.Scripts.Level;
using Game.Scripts.Objects;
using Game.Scripts.Signals;
using Platform.Android;
using Vantor;

namespace Game.Tests.Modes.Corral;

/// <summary>The obstacle area's kill blocks and shuttles, the teleport buttons, the HUD's pointer and the egg tutorial, in the booted corral world.</summary>
public class CorralPropsTests
{
    /// <summary>
    /// The plugin is fetched from the current bridge on each access, so no test holds on to one
    /// from an earlier world.
    /// </summary>
    private static VibrationPlugin Plugin => AndroidBridge.Current.Get<VibrationPlugin>();

    /// <summary>
    /// Counts only one-argument Vibrate calls that carry the kill block's own length, so vibrations
    /// of other lengths do not disturb the result.
    /// </summary>
    private static int KillBuzzes()
    {
        int n = 0;
        foreach (var call in Plugin.Calls)
            if (call.Method == "Vibrate" && call.Args.Length == 1 && call.Args[0] is long ms && ms == KillBlock.VibrateMilliseconds) n++;
        return n;
    }

    /// <summary>
    /// Velocity is cleared so that old motion does not carry the character off the spot, and both
    /// body and transform are moved so that they agree.
    /// </summary>
    private static void Put(CorralBase world, Vector3 at)
    {
        world.Character.Rigidbody.Velocity = Vector3.Zero;
        world.Character.Rigidbody.Position = at;
        world.Character.Transform.Position = at;
    }

    /// <summary>
    /// The creature goes first, while no buzz has been recorded and the character is still far from
    /// the start; a reaction to the creature would show in either check.
    /// </summary>
    [Fact]
    public void A_kill_block_sends_the_character_back_to_the_areas_start_with_a_buzz_and_ignores_a_creature()
    {
        using var world = new CorralBase();
        var block = SceneObject.Find("KillBlock1").Transform;

        var creature = world.Floating()[0];
        creature.Transform.Position = block.Position;
        world.Host.Step(5);
        Assert.Equal(0, KillBuzzes());
        // This also makes the later check meaningful: being over 5 units away now, the character
        // can only be within 0.3 afterwards by having been moved.
        Assert.True(Vector3.Distance(world.Character.Transform.Position, CorralParkourContent.StartPoint) > 5f);

        Put(world, block.Position - new Vector3(0f, 0.45f, 0f));
        world.Host.Step(3);
        Assert.True(Vector3.Distance(world.Character.Transform.Position, CorralParkourContent.StartPoint) < 0.3f, $"the character is at {world.Character.Transform.Position}");
        // The number of buzzes is left open, since one touch may be reported more than once before
        // the character is away.
        Assert.True(KillBuzzes() >= 1);
    }

    /// <summary>
    /// The setting must silence the buzz without touching the teleport. It is switched through the
    /// real panel, so both the live vibration switch and the saved progress are checked.
    /// </summary>
    [Fact]
    public void With_vibration_switched_off_in_the_settings_a_kill_block_still_teleports_without_a_buzz()
    {
        using var world = new CorralBase();
        world.World.Game.Ui.Click(CorralHudContent.SettingsButtonName);
        world.Host.StepSeconds(1f);
        world.World.Game.Ui.Click(SettingPanelTemplate.VibroToggleName);
        Assert.False(Vibration.IsEnabled());
        Assert.False(world.World.Progress.GameData.Vibro);
        world.World.Game.Ui.Click(SettingPanelTemplate.CancelName);
        // The panel gets time to close before the character is moved.
        world.Host.StepSeconds(1.2f);

        var floor = SceneObject.Find(CorralParkourContent.KillFloorName).Transform;
        Put(world, floor.Position);
        world.Host.Step(3);

        Assert.True(Vector3.Distance(world.Character.Transform.Position, CorralParkourContent.StartPoint) < 0.3f, $"the character is at {world.Character.Transform.Position}");
        Assert.Equal(0, KillBuzzes());
    }

    /// <summary>
    /// Each end is timed as a rest of twice the configured pause, give or take 0.1 seconds. Only
    /// the very first stay at the start is shorter, and it is not timed here.
    /// </summary>
    [Fact]
    public void A_shuttle_pauses_once_at_its_start_then_rests_twice_its_pause_at_each_end()
    {
        using var world = new CorralBase();
        var platform = SceneObject.Find(CorralParkourContent.PlatformName + "1").GetComponent<MovablePlatform>();
        var ends = platform._path;
        float pause = platform._pauseTimeInLastFirstPoint;

        // Waits for arrival within 0.01 units, then for departure beyond it, and returns the game
        // time in between. The platform must not already be resting at the given end, or only part
        // of the rest would be measured.
        float Rest(Transform end)
        {
            Assert.True(world.Host.RunUntil(() => Vector3.Distance(platform._platform.Position, end.Position) < 0.01f, 1200), "never reached " + end.Name);
            float arrived = Time.GameTime;
            Assert.True(world.Host.RunUntil(() => Vector3.Distance(platform._platform.Position, end.Position) > 0.01f, 1200), "never left " + end.Name);
            return Time.GameTime - arrived;
        }

        // The far end comes first: the platform begins at ends[0], so its full rest there can be
        // timed only after it has returned.
        Assert.InRange(Rest(ends[1]), 2f * pause - 0.1f, 2f * pause + 0.1f);
        Assert.InRange(Rest(ends[0]), 2f * pause - 0.1f, 2f * pause + 0.1f);
    }

    /// <summary>
    /// Very close to the target the direction is unstable, so the pointer holds its last angle
    /// there and aims again once the player has moved off.
    /// </summary>
    [Fact]
    public void The_pointer_keeps_its_angle_while_the_player_stands_within_a_tenth_of_its_target()
    {
        using var world = new CorralBase();
        var pointer = EngineObject.FindObjectOfType<CheckPointPointer>();
        var target = pointer.target.Position;
        Put(world, new Vector3(target.X + 3f, 0.02f, target.Z - 3f));
        world.Host.Step(2);
        var aimed = pointer.pointerImage.Transform.Rotation;

        // An offset of 0.05 along X is inside the tenth. Aiming from here would give a direction
        // along X, not the earlier diagonal, so an unchanged rotation shows that the angle was
        // held.
        Put(world, new Vector3(target.X + 0.05f, target.Y + 0.02f, target.Z));
        world.Host.Step();
        Assert.Equal(aimed, pointer.pointerImage.Transform.Rotation);

        // This is the opposite side of the target from the first spot, so a pointer that aims
        // again must turn.
        Put(world, new Vector3(target.X - 3f, 0.02f, target.Z + 3f));
        world.Host.Step();
        Assert.NotEqual(aimed, pointer.pointerImage.Transform.Rotation);
    }

    /// <summary>
    /// Follows Stage from 0 through 1 to 2. Arrows, text, pointer target and the teleport block
    /// have to change together at each stage, and the finished state has to survive a reboot.
    /// </summary>
    [Fact]
    public void The_egg_tutorial_points_at_the_river_then_after_a_purchase_at_the_corral_and_ends_when_the_creature_is_home()
    {
        using var world = new CorralBase();
        var ui = world.World.Game.Ui;
        var tutorial = EngineObject.FindObjectOfType<TutorialArrow>();
        var pointer = tutorial.checkPoint;
        Assert.Equal("Buy Egg", ui.ReadText(CorralHudContent.TutorialTextName));
        Assert.True(tutorial.eggArrow.ActiveSelf);
        Assert.False(tutorial.corralArrow.ActiveSelf);
        Assert.Same(tutorial.eggConveyer, pointer.target);
        Assert.False(ui.Find(CorralHudContent.TeleportBlockName).ActiveSelf, "the teleports are open before the tutorial is done");

        // A placing at the first stage is not the purchase the tutorial waits for.
        world.World.Resolve<SignalBus>().Fire(new ClickInventoryObjectSignal { CorralId = "Corral1", EggId = "Egg" });
        Assert.Equal(0, TutorialArrow.Stage);

        Zubbin creature = null;
        Assert.True(world.Host.RunUntil(() =>
        {
            // Creatures drift, so the search is repeated until one is inside the stretch from -7
            // to -5 on X. If several are, the last one found is taken.
            foreach (var z in world.Floating())
                if (z.Transform.Position.X is > -7f and < -5f) creature = z;
            return creature != null;
        }, 1200), "no creature came down the river");
        // The player gets exactly the price, so the purchase can go through.
        world.SetCoins(creature.Price);
        world.Follow(creature.Transform);
        world.Click(creature.button);

        Assert.Equal(1, TutorialArrow.Stage);
        Assert.Equal("Place Egg", ui.ReadText(CorralHudContent.TutorialTextName));
        Assert.False(tutorial.eggArrow.ActiveSelf);
        Assert.True(tutorial.corralArrow.ActiveSelf);
        Assert.Same(world.CorralOf("Corral1").Transform, pointer.target);

        // Buying is not the end: the tutorial finishes only when the corral has a resident, which
        // takes the creature's whole journey.
        Assert.True(world.Host.RunUntil(() => world.CorralOf("Corral1").Resident != null, 1200), "the creature never arrived");
        Assert.Equal(2, TutorialArrow.Stage);
        Assert.False(tutorial.SceneObject.ActiveSelf);
        Assert.False(tutorial.corralArrow.ActiveSelf);
        Assert.True(ui.Find(CorralHudContent.TeleportBlockName).ActiveSelf);

        // The teleports opened by the finished tutorial are tried in both directions, each ending
        // within 0.3 of its own fixed point.
        ui.Click(CorralHudContent.ParkourButtonName);
        Assert.True(Vector3.Distance(world.Character.Transform.Position, CorralParkourContent.StartPoint) < 0.3f);
        ui.Click(CorralHudContent.BaseButtonName);
        Assert.True(Vector3.Distance(world.Character.Transform.Position, CorralCharacterContent.SpawnPoint) < 0.3f);

        world.Reboot();
        // The objects from before the reboot belong to the old scene, so the tutorial is looked up
        // again. The true argument includes inactive objects, which is needed because a finished
        // tutorial is switched off.
        tutorial = EngineObject.FindObjectOfType<TutorialArrow>(true);
        Assert.False(tutorial.SceneObject.ActiveSelf);
        // ActiveInHierarchy is used because the pointer may be hidden through a parent while its
        // own flag is still on.
        Assert.False(tutorial.checkPoint.SceneObject.ActiveInHierarchy, "the pointer outlives the tutorial");
        Assert.False(tutorial.eggArrow.ActiveSelf || tutorial.corralArrow.ActiveSelf, "a marker outlives the tutorial");
        Assert.True(ui.Find(CorralHudContent.TeleportBlockName).ActiveSelf);
    }
}
