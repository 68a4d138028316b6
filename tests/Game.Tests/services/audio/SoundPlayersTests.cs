/*
 * Plays sounds through the two player classes in a game booted to its menu, then checks them
 * through the player's PlayingSound handle and through the static AudioController calls that take
 * a group. Menu must finish first, since the tests look up sounds and step the host of the booted
 * game. A handle kept from before a pause or a second Play shows whether the player went on with
 * the same sound or replaced it.
 */
using Game.Tests.Core.States;
using Game.Tests.Vantor.Audio;
using SoundComponents;
using Vantor;
using Vantor.Audio;

namespace Game.Tests.Services.Audio;

/// <summary>The sound players and the group-addressed sound calls, in the booted game.</summary>
public sealed class SoundPlayersTests
{
    private static MenuBoot Menu()
    {
        var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        return game;
    }

    [Fact]
    public void A_paused_loop_resumes_where_it_was_rather_than_starting_a_second_copy()
    {
        using var game = Menu();
        var player = new SoundPlayerSingle(StreamGroup.FX, AudioController.GetSound(Sounds.Long), true, null);
        player.Play();
        var first = player.PlayingSound;
        game.Host.StepSeconds(0.5f);
        player.SwitchPlayPause(false);
        Assert.True(first.IsPaused());
        game.Host.StepSeconds(0.5f);
        // Read after half a second of pause, so the range below fails both if the loop restarts
        // from zero and if its position ran on while paused.
        float at = first.Time();

        player.SwitchPlayPause(true);
        game.Host.Step();
        Assert.True(player.PlayingSound == first);
        Assert.True(player.PlayingSound.IsPlaying());
        Assert.InRange(player.PlayingSound.Time(), at, at + 0.1f);
        // A resume that started a second copy would leave two sounds counted here.
        Assert.Equal(1, Sounds.PlayingCount(Sounds.Fx));
    }

    [Fact]
    public void Playing_again_stops_the_last_sound_and_the_group_calls_reach_their_group()
    {
        using var game = Menu();
        var player = new SoundPlayerOneShotAny(StreamGroup.VOICE);
        player.Play(Sounds.A);
        var first = player.PlayingSound;
        player.Play(Sounds.B);
        // The step lets the stop of the first sound take effect before its handle is read.
        game.Host.Step();
        Assert.False(first.IsPlaying());
        Assert.True(AudioController.IsSoundPlaying(Sounds.B, StreamGroup.VOICE));
        Assert.False(AudioController.IsSoundPlaying(Sounds.B, StreamGroup.FX));

        AudioController.Release(StreamGroup.VOICE);
        game.Host.Step();
        Assert.False(player.PlayingSound.IsPlaying());

        AudioController.EnableMusic(false);
        Assert.True(Common.IsGroupSettingsMuted(StreamGroup.MUSIC));
        // The voice group's mute setting is expected to equal that of the effects, and switching
        // music off must not disturb that.
        Assert.Equal(Sounds.Fx.IsMuted(), Common.IsGroupSettingsMuted(StreamGroup.VOICE));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioController.GetGroupVolume((StreamGroup)7));
    }
}
