/*
 * Checks that the framework's pause manager keeps three separate reasons to pause (manual, focus
 * and web platform) and lets time run only when none is left. Tests add and remove reasons by
 * direct calls or through the host's focus, then read IsPaused, the shared variables,
 * Time.TimeScale and AudioListener.Pause. One test runs the pause service beside the manager,
 * since both react to focus and touch the same time scale and sound.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Tests.Core.Services;

namespace Game.Tests.Framework.Managers;

public sealed class FrameworkPauseManagerTests
{
    [Fact]
    public void A_manual_pause_outlasts_focus_and_the_game_resumes_once_both_have_let_go()
    {
        using var game = new ServicesGame();
        var manager = game.FrameworkPauseManager();
        int resumed = 0;
        Action onResumed = () => resumed++;
        manager.OnResumed.AddListener(onResumed);

        manager.Pause(false);
        game.Host.SetFocus(false);
        // This lifts only the manual reason; the lost focus still holds the game, so OnResumed
        // must not fire yet.
        manager.Resume();

        Assert.True(manager.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0, resumed);

        game.Host.SetFocus(true);

        Assert.False(manager.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(manager.IsGamePaused.Value);
        Assert.False(manager.PlayerLookLocked.Value);
        // OnResumed fires once for the whole pause, when the last reason goes, and not once per
        // reason.
        Assert.Equal(1, resumed);
        manager.OnResumed.RemoveListener(onResumed);
    }

    [Fact]
    public void Focus_lost_during_a_silent_screen_pause_keeps_the_sound_and_focus_back_keeps_the_pause()
    {
        using var game = new ServicesGame();
        var manager = game.FrameworkPauseManager();

        manager.Pause(false);
        Assert.True(manager.PlayerLookLocked.Value);
        game.Host.SetFocus(false);
        // The game was already paused without muting, and losing focus on top of that must not
        // stop the sound.
        Assert.False(AudioListener.Pause);

        game.Host.SetFocus(true);
        // Returning focus removes only its own reason, so the manual pause from before stays in
        // force.
        Assert.True(manager.IsPaused);
        Assert.Equal(0f, Time.TimeScale);

        manager.Resume();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("web- resume", true)]
    [InlineData("web- focus- web+", true)]
    [InlineData("web- focus- web+ focus+", false)]
    [InlineData("pause pause resume", false)]
    [InlineData("resume", false)]
    public void Each_reason_is_let_go_on_its_own(string steps, bool stillPaused)
    {
        // In "web- focus- web+" the web reason is lifted but focus still holds, so the game stays
        // paused until "focus+" is added. In "pause pause resume" one resume is enough, because a
        // reason is either set or not and is not counted. A lone "resume" leaves a running game at
        // time scale 1.
        using var game = new ServicesGame();
        var manager = game.FrameworkPauseManager();
        foreach (var step in steps.Split(' '))
        {
            // A word without a case here is skipped without failing, so a new step name needs its
            // own case.
            switch (step)
            {
                case "focus-": manager.FocusPause(); break;
                case "focus+": manager.FocusResume(); break;
                case "pause": manager.Pause(true); break;
                case "resume": manager.Resume(); break;
                case "web-": manager.WebPlatformGameOnPause(); break;
                case "web+": manager.WebPlatformGameOnResume(); break;
            }
        }

        Assert.Equal(stillPaused, manager.IsPaused);
        Assert.Equal(stillPaused, manager.IsGamePaused.Value);
        Assert.Equal(stillPaused ? 0f : 1f, Time.TimeScale);
    }

    [Fact]
    public void A_screen_pause_of_the_framework_holds_the_game_when_the_pause_service_resumes_on_focus()
    {
        using var game = new ServicesGame();
        var service = game.PauseService();
        var manager = game.FrameworkPauseManager();
        var paused = ServicesGame.Variable<BoolVariable>(FrameworkAssets.IsGamePaused);

        manager.Pause(false);
        game.Host.SetFocus(false);
        // With the manager alone the same steps leave the sound on; here the pause service reacts
        // to the focus as well and stops it.
        Assert.True(AudioListener.Pause);
        game.Host.SetFocus(true);

        // The service has let go, and its resume must not set the time scale back to 1 or clear
        // the shared flag while the manager still holds the game.
        Assert.False(service.IsPaused);
        Assert.True(manager.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(paused.Value);

        manager.Resume();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(paused.Value);
    }

    [Fact]
    public void A_manager_destroyed_while_paused_lets_time_run()
    {
        using var game = new ServicesGame();
        var manager = game.FrameworkPauseManager();
        manager.Pause(true);

        EngineObject.Destroy(manager.SceneObject);
        // The destruction is given a frame to run before time and sound are checked; without the
        // clean-up the next scene would start frozen.
        game.Host.Step();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
    }

    [Fact]
    public void The_initialised_manager_is_the_instance_and_survives_scene_loads()
    {
        using var game = new ServicesGame();
        var first = game.FrameworkPauseManager();
        var second = game.FrameworkPauseManager();
        // The manager initialised last becomes Instance, yet the earlier one is not destroyed by
        // it, as the final check shows.
        Assert.Same(second, BrantelFramework.PauseManager.Instance);
        Assert.True(second.IsInitialized);

        SceneManager.Register("Level", _ => new SceneObject("Ground"));
        SceneManager.LoadScene("Level");
        game.Host.Step(2);

        Assert.True(first != null && second != null);
    }

    [Fact]
    public void With_logging_every_entry_writes_its_line_with_the_three_reasons()
    {
        using var game = new ServicesGame();
        var manager = game.FrameworkPauseManager();
        manager.logging = true;

        manager.Pause(false);
        manager.WebPlatformGameOnPause();
        game.Host.SetFocus(false);

        // Three calls give four lines, because the manual pause logs both before and after it
        // takes effect. The web and focus lines show the state before their own reason is set: the
        // web line still says Web: False, and the focus line is the first to say Web: True.
        // Neither adds a "Maked pause" line, since the game is already paused.
        Assert.Equal(new[]
        {
            "[PAUSE] Manually pause. Web: False | Focus: False | Manually: False",
            "[PAUSE] Maked pause. Web: False | Focus: False | Manually: True",
            "[PAUSE] Web On Pause. Web: False | Focus: False | Manually: True",
            "[PAUSE] Focus pause. Web: True | Focus: False | Manually: True",
        }, game.Log.Messages.Where(m => m.StartsWith("[PAUSE]")));
    }
}
