/*
 * Checks that the interface sound service answers the shared click channel by playing its clip,
 * and that its volume follows a shared variable. The service must be built before the channel is
 * raised, since the sound comes from its own AudioSource.
 */
using BrantelFramework;
using Engine;
using Game.Content;

namespace Game.Tests.Core.Services.Audio;

public sealed class UISoundServiceTests
{
    [Fact]
    public void A_raise_of_the_click_channel_plays_the_click_and_a_second_one_restarts_it()
    {
        using var game = new ServicesGame();
        var sound = game.UISoundService();
        var click = ServicesGame.Channel<UIVoidEventChannel>(FrameworkAssets.UIClickChannel);
        Assert.Same(Resources.Load<AudioClip>(GameAudio.ClickPath), sound.AudioSource.Clip);
        Assert.False(sound.AudioSource.IsPlaying);

        click.Invoke();
        game.Host.Step();
        Assert.True(sound.AudioSource.IsPlaying);
        int played = sound.AudioSource.TimeSamples;
        Assert.True(played > 0);

        // No frame passes between this raise and the check, so a lower sample position can only
        // come from a restart.
        click.Invoke();
        Assert.True(sound.AudioSource.TimeSamples < played);

        // Stepping just past the clip's length shows that the click does not loop.
        game.Host.StepSeconds(sound.AudioSource.Clip.Length + 0.1f);
        Assert.False(sound.AudioSource.IsPlaying);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_click_follows_the_volume_variable()
    {
        using var game = new ServicesGame();
        var volume = ServicesGame.Variable<FloatVariable>(FrameworkAssets.UISoundVolume);
        // Set before the service exists, so the first check covers the value read at construction
        // and the second covers a later change.
        volume.Value = 0.3f;
        var sound = game.UISoundService();
        Assert.Equal(0.3f, sound.AudioSource.Volume, 5);

        volume.Value = 0.7f;

        Assert.Equal(0.7f, sound.AudioSource.Volume, 5);
    }
}
