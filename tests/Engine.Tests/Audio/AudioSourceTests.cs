/*
 * Plays generated tones through AudioSource and checks them in two ways: by position, after
 * stepping simulated time on Host, and by loudness, by pulling samples straight from AudioSystem.
 * Source builds a silent-until-told speaker for each test. The mixer test steps no frames, because
 * Mix is called by hand.
 */
namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    private AudioSource Source(float seconds, bool loop)
    {
        var s = new SceneObject("Speaker").AddComponent<AudioSource>();
        // Turned off so that playback begins only at the test's own Play call, which is the zero
        // point for the expected times.
        s.PlayOnAwake = false;
        s.Clip = AudioSynth.Tone("beep", 440f, seconds);
        s.Loop = loop;
        return s;
    }

    [Fact]
    public void A_one_shot_clip_ends_by_itself_and_a_looping_one_wraps()
    {
        var once = Source(0.5f, loop: false);
        var loop = Source(0.5f, loop: true);
        once.Play();
        loop.Play();
        Host.StepSeconds(0.25f);
        Assert.True(once.IsPlaying);
        Assert.InRange(once.Time, 0.2f, 0.3f);
        Host.StepSeconds(0.5f);
        // By now 0.25 + 0.5 = 0.75 s have passed: the 0.5 s one-shot is over, while the loop has
        // wrapped to 0.75 - 0.5 = 0.25 s.
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.InRange(loop.Time, 0.2f, 0.3f);
    }

    [Fact]
    public void Pause_holds_the_position_and_the_listener_pause_halts_all_but_exempt_sources()
    {
        var music = Source(2f, loop: true);
        var ui = Source(2f, loop: true);
        ui.IgnoreListenerPause = true;
        music.Play();
        ui.Play();
        Host.StepSeconds(0.5f);
        music.Pause();
        float held = music.Time;
        Host.StepSeconds(0.5f);
        Assert.Equal(held, music.Time);
        music.UnPause();

        AudioListener.Pause = true;
        float musicAt = music.Time, uiAt = ui.Time;
        Host.StepSeconds(0.5f);
        Assert.Equal(musicAt, music.Time);
        Assert.True(ui.Time > uiAt);
    }

    [Fact]
    public void The_mixer_renders_playing_sources_at_their_volume_and_silence_when_muted()
    {
        var s = Source(1f, loop: true);
        s.Play();
        var system = AudioSystem.Current;
        var buffer = new float[2048];
        system.Mix(buffer, 44100);
        float loud = Peak(buffer);
        // Changed on a source that is already playing, so the next Mix has to pick it up without
        // another Play.
        s.Volume = 0.5f;
        system.Mix(buffer, 44100);
        Assert.Equal(loud * 0.5f, Peak(buffer), 2);
        s.Mute = true;
        system.Mix(buffer, 44100);
        Assert.Equal(0f, Peak(buffer));
    }

    /// <summary>
    /// Takes absolute values, so a negative half-wave counts as much as a positive one; an empty
    /// buffer gives 0.
    /// </summary>
    private static float Peak(float[] b)
    {
        float m = 0f;
        foreach (var v in b) m = MathF.Max(m, MathF.Abs(v));
        return m;
    }
}
