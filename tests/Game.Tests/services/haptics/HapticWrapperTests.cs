/*
 * Calls the haptic wrapper directly and through play, then reads what arrived from the list of
 * calls kept by the device's vibrator. The Android level is set after the boot and before the
 * call, because it decides whether a call goes out as an effect with amplitudes or as a plain
 * pattern. The later tests start a round and pick up a part, which shows that play triggers the
 * haptics and that a vibrator that throws does not stop the action around it.
 */
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Services;
using Game.Tests.Core.States;
using Platform.Android;

namespace Game.Tests.Services.Haptics;

/// <summary>The haptic presets as they reach the device's vibrator in the booted game.</summary>
public sealed class HapticWrapperTests
{
    private static AndroidVibrator Vibrator => AndroidBridge.Current.Vibrator;

    private static void SdkInt(int level) => AndroidBridge.Current.Get<BuildVersionClass>().SdkInt = level;

    /// <summary>
    /// Strength 0.5 becomes amplitude 128 (0.5 * 255 rounded up), 0 is raised to 1 and 2 is capped
    /// at 255. Level 26 still gets amplitudes, while level 25 gets the timings alone. The undefined
    /// preset 42 plays as MediumImpact, and a null expectation means that nothing reaches the
    /// vibrator.
    /// </summary>
    [Theory]
    [InlineData("emphasis 0.5", 34, "effect 50 ms at 128")]
    [InlineData("emphasis 0", 34, "effect 50 ms at 1")]
    [InlineData("emphasis 2", 34, "effect 50 ms at 255")]
    [InlineData("constant 1 0.25", 34, "effect 250 ms at 255")]
    [InlineData("emphasis 0.5", 25, "pattern 50 ms")]
    [InlineData("MediumImpact", 34, "effect 0, 40 ms at 120, 120")]
    [InlineData("42", 34, "effect 0, 40 ms at 120, 120")]
    [InlineData("Failure", 34, "effect 0, 40, 20, 40, 20, 80, 20, 20 ms at 0, 120, 0, 120, 0, 255, 0, 40")]
    [InlineData("Warning", 26, "effect 0, 60, 60, 20 ms at 0, 255, 0, 120")]
    [InlineData("MediumImpact", 25, "pattern 0, 40 ms")]
    [InlineData("Success", 25, "pattern 0, 20, 20, 80 ms")]
    [InlineData("None", 34, null)]
    [InlineData("mismatched", 34, null)]
    public void Each_call_reaches_the_vibrator_as_the_device_level_allows(string call, int sdkInt, string expected)
    {
        using var game = new MenuBoot(served: false);
        SdkInt(sdkInt);
        var words = call.Split(' ');
        switch (words[0])
        {
            case "emphasis": HapticWrapper.PlayEmphasis(float.Parse(words[1]), 1f); break;
            case "constant": HapticWrapper.PlayConstant(float.Parse(words[1]), 1f, float.Parse(words[2])); break;
            // Two times against one amplitude cannot be paired, so the wrapper must drop the call
            // instead of playing part of it.
            case "mismatched": HapticWrapper.PlayPatternAndroid(new[] { 0f, 0.1f }, new[] { 1f }); break;
            default:
                HapticWrapper.PlayPreset(int.TryParse(call, out int raw) ? (PresetType)raw : Enum.Parse<PresetType>(call));
                break;
        }
        // SingleOrDefault gives null when there was no call, which matches the null rows, and
        // throws if one request reached the vibrator twice.
        Assert.Equal(expected, Vibrator.Calls.Select(c => c.ToString()).SingleOrDefault());
    }

    /// <summary>
    /// The duration is the sum of the preset's segments. Success is 0 + 20 + 20 + 80 = 120 ms, or
    /// 0.12 s, and Failure adds up to 240 ms.
    /// </summary>
    [Theory]
    [InlineData(PresetType.Success, 0.12f)]
    [InlineData(PresetType.Failure, 0.24f)]
    [InlineData(PresetType.Selection, 0.01f)]
    public void A_preset_lasts_until_its_last_segment_ends(PresetType preset, float seconds)
        => Assert.Equal(seconds, HapticWrapper.GetPresetDuration(preset));

    /// <summary>Lays a part at the player's feet and takes it with the interact key, as a player does.</summary>
    private static BodyPartOnGround TakeAPart(MenuBoot game)
    {
        var factory = ServiceLocator.Get<GameFactory>();
        var kind = factory.PlayerBody.BodyType == BodyType.Red ? BodyType.Green : BodyType.Red;
        var part = factory.SpawnSinglePart(kind, PartType.LeftHand, factory.Player.Transform.Position, true);
        // The pop-up shows that the player is inside the part's trigger, so the key is not pressed
        // before there is something to take.
        Assert.True(game.Host.RunUntil(() => part.IsPopUpViewShow, 60), "the player never stood in the part's trigger");
        game.Host.Input.Tap(KeyCode.E);
        game.Host.Step(2);
        return part;
    }

    [Fact]
    public void A_part_taken_with_the_interact_key_gives_the_medium_impact()
    {
        using var game = MenuBoot.StartEpisodeOne(served: false);
        Vibrator.Calls.Clear();
        var part = TakeAPart(game);
        // Comparing with null asks whether the engine object was destroyed, as the C# reference
        // itself is still held.
        Assert.True(part == null, "the part is still on the ground");
        Assert.Equal("effect 0, 40 ms at 120, 120", Vibrator.Calls.Single().ToString());
    }

    [Fact]
    public void A_failing_vibrator_is_logged_and_the_pick_up_and_the_hit_still_happen()
    {
        using var game = MenuBoot.StartEpisodeOne(served: false);
        Vibrator.Failure = new InvalidOperationException("vibrator service died");
        var part = TakeAPart(game);
        Assert.True(part == null, "the pick-up stopped at the vibration");
        // The error must reach the log, so the failure is caught but not swallowed silently.
        Assert.Contains(game.Log.Errors, e => e.Contains("vibrator service died"));

        var player = ServiceLocator.Get<GameFactory>().Player.GetComponent<PlayerController>();
        // Immortality is the visible trace of a hit. It must be off beforehand, or the check after
        // TakeDamage would prove nothing.
        Assert.False(player.IsImmortal());
        player.TakeDamage();
        game.Host.Step();
        Assert.True(player.IsImmortal(), "the hit stopped at the vibration");
        Assert.Empty(Vibrator.Calls);
    }
}
