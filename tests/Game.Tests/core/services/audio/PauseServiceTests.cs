/*
 * Tests how several reasons to pause combine into one state of time scale, audio and the shared
 * IsGamePaused variable. Focus changes reach the service through the host, while direct pauses and
 * web platform pauses are called on it; the game runs again once none of them holds it. The
 * application's background state also stops time but is not part of the service's IsPaused.
 * Channel listeners are used to count and time the announcements of pausing and resuming.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;

namespace Game.Tests.Core.Services.Audio;

public sealed class PauseServiceTests
{
    [Fact]
    public void Focus_loss_stops_time_and_the_music_and_focus_gain_starts_both_again()
    {
        using var game = new ServicesGame();
        var pause = game.PauseService();
        var music = game.MusicService();
        var paused = ServicesGame.Variable<BoolVariable>(FrameworkAssets.IsGamePaused);
        music.Play();
        game.Host.Step(6);

        game.Host.SetFocus(false);
        // Read after focus is lost, so the position must stay exactly here through the 30 frames
        // that follow.
        float heldAt = music.Source.Time;
        game.Host.Step(30);

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.True(paused.Value);
        Assert.Equal(heldAt, music.Source.Time);

        game.Host.SetFocus(true);
        game.Host.Step(30);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.False(paused.Value);
        Assert.True(music.Source.Time > heldAt);
        Assert.True(pause.IsPaused == false);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Focus_gain_leaves_the_game_paused_while_the_application_is_still_in_the_background()
    {
        using var game = new ServicesGame();
        var pause = game.PauseService();

        // Going to the background comes first and outlasts the loss and return of focus, leaving
        // it as the one remaining reason to stay stopped.
        game.Host.SetPaused(true);
        game.Host.SetFocus(false);
        game.Host.SetFocus(true);
        game.Host.Step(5);

        // The service has let go, yet time and audio are still stopped. IsPaused alone therefore
        // does not tell whether the game is running.
        Assert.False(pause.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);

        game.Host.SetPaused(false);
        game.Host.Step();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
    }

    [Fact]
    public void Returning_from_the_background_leaves_the_game_paused_until_focus_comes_back()
    {
        using var game = new ServicesGame();
        game.PauseService();

        // The reverse nesting: the background period begins and ends inside the loss of focus, so
        // its end must not restart time.
        game.Host.SetFocus(false);
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.Host.Step(5);

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);

        // No frame is stepped after this call, so regaining focus has to take effect at once.
        game.Host.SetFocus(true);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
    }

    /// <summary>
    /// Sources hold the pause separately, and a source that repeats itself holds it once: "focus-
    /// focus- focus+" ends running. In "silent focus- focus+" the silent pause came first, so audio
    /// keeps running, and the return of focus leaves that first hold in place. Raises count changes
    /// of the overall state, which is why "resume" on a running game raises nothing and "silent
    /// resume silent" gives two pauses and one resume.
    /// </summary>
    public static TheoryData<string, bool, bool, int, int> Sequences => new()
    {
        // steps, still paused, audio paused, onPaused raises, onResumed raises
        { "focus- pause focus+", true, true, 1, 0 },
        { "focus- pause focus+ resume", false, false, 1, 1 },
        { "silent", true, false, 1, 0 },
        { "resume", false, false, 0, 0 },
        { "focus- focus-", true, true, 1, 0 },
        { "focus- focus- focus+", false, false, 1, 1 },
        { "web- focus- focus+", true, true, 1, 0 },
        { "web- focus- focus+ web+", false, false, 1, 1 },
        { "silent focus- focus+", true, false, 1, 0 },
        { "silent web- resume", true, false, 1, 0 },
        { "silent resume silent", true, false, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_game_resumes_only_when_every_source_has_let_go_and_the_first_source_decides_the_audio(string steps, bool stillPaused, bool audioPaused, int pausedRaises, int resumedRaises)
    {
        using var game = new ServicesGame();
        var pause = game.PauseService();
        int pausedCount = 0, resumedCount = 0;
        // The delegates are kept in variables because the same ones must be handed to
        // RemoveListener at the end.
        Action onPaused = () => pausedCount++, onResumed = () => resumedCount++;
        var pausedChannel = ServicesGame.Channel<VoidEventChannel>(FrameworkAssets.GamePausedChannel);
        var resumedChannel = ServicesGame.Channel<VoidEventChannel>(FrameworkAssets.GameResumedChannel);
        pausedChannel.AddListener(onPaused);
        resumedChannel.AddListener(onResumed);

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "focus-": game.Host.SetFocus(false); break;
                case "focus+": game.Host.SetFocus(true); break;
                // The argument says whether audio stops as well; it has an effect when this call
                // is the one that starts the pause.
                case "pause": pause.Pause(true); break;
                case "silent": pause.Pause(false); break;
                case "resume": pause.Resume(); break;
                case "web-": pause.WebPlatformGameOnPause(); break;
                case "web+": pause.WebPlatformGameOnResume(); break;
            }
        }

        Assert.Equal(stillPaused, pause.IsPaused);
        Assert.Equal(stillPaused ? 0f : 1f, Time.TimeScale);
        Assert.Equal(audioPaused, AudioListener.Pause);
        Assert.Equal(stillPaused, ServicesGame.Variable<BoolVariable>(FrameworkAssets.IsGamePaused).Value);
        Assert.Equal(pausedRaises, pausedCount);
        Assert.Equal(resumedRaises, resumedCount);
        pausedChannel.RemoveListener(onPaused);
        resumedChannel.RemoveListener(onResumed);
    }

    [Fact]
    public void The_channel_is_raised_before_time_stops_and_after_it_runs_again()
    {
        using var game = new ServicesGame();
        var pause = game.PauseService();
        var seen = new List<float>();
        // Records the time scale as a listener sees it during the raise. Both values are 1:
        // pausing announces before the scale drops to 0, and resuming announces after it is back.
        // The opposite order would put a 0 in the matching place.
        Action record = () => seen.Add(Time.TimeScale);
        ServicesGame.Channel<VoidEventChannel>(FrameworkAssets.GamePausedChannel).AddListener(record);
        ServicesGame.Channel<VoidEventChannel>(FrameworkAssets.GameResumedChannel).AddListener(record);

        pause.Pause(true);
        pause.Resume();

        Assert.Equal(new[] { 1f, 1f }, seen);
    }

    [Fact]
    public void A_failing_pause_listener_is_logged_and_the_game_still_pauses()
    {
        using var game = new ServicesGame();
        var pause = game.PauseService();
        // The channel is raised before time stops, so an exception that escaped from this listener
        // would leave the game running without focus.
        ServicesGame.Channel<VoidEventChannel>(FrameworkAssets.GamePausedChannel).AddListener(() => throw new InvalidOperationException("hud broke"));

        game.Host.SetFocus(false);

        Assert.True(pause.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains(game.Log.Errors, e => e.Contains("hud broke"));
    }

    [Fact]
    public void The_focus_source_survives_scene_loads()
    {
        using var game = new ServicesGame();
        var pause = game.PauseService();
        // The service is built in the menu scene; loading another one would cut it off from focus
        // events if its source belonged to that scene.
        SceneManager.Register("Level", _ => new SceneObject("Ground"));
        SceneManager.LoadScene("Level");
        game.Host.Step(2);

        game.Host.SetFocus(false);

        Assert.True(pause.IsPaused);
    }
}
