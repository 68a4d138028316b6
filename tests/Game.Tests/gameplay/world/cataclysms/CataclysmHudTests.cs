/*
 * Drives the cataclysm countdown and the warning banner frame by frame in a headless level and
 * reads back their text, colour and visibility. A CataclysmLevel is started first; Hud then
 * instantiates the view, and Construct binds it to a scheduler. The countdown uses the level's own
 * manager, the banner a separate one with a scripted factory, while the level's own cycle stays
 * empty.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Gameplay.World;
using Game.UI.Hud;

namespace Game.Tests.Gameplay.World.Cataclysms;

public sealed class CataclysmHudTests
{
    private static readonly Vector3 FarAway = new(100f, 1f, 100f);

    /// <summary>
    /// Each call makes a new canvas root, so two views in one test do not share a parent.
    /// </summary>
    private static T Hud<T>(string template) where T : SceneComponent
    {
        var root = new SceneObject("UIRoot");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        return EngineObject.Instantiate(Templates.Get(template), root.Transform).GetComponent<T>();
    }

    private static string Shown(CataclysmTimerUI timer) => timer.timerText.Text;

    [Fact]
    public void The_countdown_counts_to_the_next_cataclysm_hides_while_it_runs_and_comes_back_with_the_time_left()
    {
        using var level = new CataclysmLevel();
        level.Data.CataclysmInterval = 60f;
        level.Data.TornadoLifetime = 30f;
        level.Data.TornadoWayPoints.Add(Vector3.Zero);
        level.Start(FarAway, Cataclysm.Tornado);
        var timer = Hud<CataclysmTimerUI>(CataclysmHudTemplates.CataclysmTimerUIPrefab);
        timer.Construct(level.Manager);
        Assert.Equal("01:00", Shown(timer));

        level.Host.FrameSeconds = 0.1f;
        // Half a 0.1 s frame above 5: with a limit of exactly 5, a float error could skip the
        // frame and stop at 4.9.
        level.Host.RunUntil(() => level.Manager.TimeToNextCataclysm <= 5.05f);
        Assert.Equal("00:05", Shown(timer));

        var colours = new HashSet<Color>();
        // Four frames cover 0.4 s; the set keeps distinct colours, so a second entry proves a
        // change.
        for (int i = 0; i < 4; i++)
        {
            level.Host.Step();
            colours.Add(timer.timerText.Color);
        }
        Assert.True(colours.Count > 1, "the last seconds do not pulse");

        level.Host.RunUntil(() => level.Bus.Lines.Contains("Start"));
        Assert.False(timer._container.ActiveSelf);

        level.Host.RunUntil(() => level.Bus.Lines.Contains("End:Tornado"));
        // The end may be raised after the timer's update in that frame, so it gets one more frame
        // to reappear.
        level.Host.Step();
        Assert.True(timer._container.ActiveSelf);
        // The countdown kept running under the tornado: 60 - 30 leaves 30 s, and the frames since
        // bring it just below that.
        Assert.Equal("00:29", Shown(timer));
    }

    [Fact]
    public void Without_a_scheduler_or_with_nothing_to_schedule_the_countdown_stays_hidden()
    {
        using var level = new CataclysmLevel();
        level.Start(FarAway);
        var orphan = Hud<CataclysmTimerUI>(CataclysmHudTemplates.CataclysmTimerUIPrefab);
        var idle = Hud<CataclysmTimerUI>(CataclysmHudTemplates.CataclysmTimerUIPrefab);

        // A null scheduler is accepted input here and must leave the view hidden, not throw.
        orphan.Construct(null);
        idle.Construct(level.Manager);
        level.Seconds(1f);

        Assert.False(orphan._container.ActiveSelf);
        Assert.False(idle._container.ActiveSelf);
    }

    [Theory]
    [InlineData(Cataclysm.Tsunami, "tsunami warning", 4f)]
    [InlineData(Cataclysm.Tornado, "Tornado warning", 10f)]
    [InlineData(Cataclysm.Lava, "Up Lava warning", 10f)]
    [InlineData(Cataclysm.MrSoot, "MrSoot warning", 10f)]
    public void The_banner_shows_the_translated_warning_for_its_pulses_then_hides(Cataclysm type, string term, float visibleSeconds)
    {
        using var level = new CataclysmLevel();
        level.Start(FarAway);
        // The added "!" makes the translation differ from the term, so showing the raw term would
        // fail.
        TermLocalization.Current.SetTranslation(TermLocalization.Current.CurrentLanguage, term, "!" + term);
        var manager = CataclysmLevel.Scheduler();
        // The 30 s interval outlasts the longest watch of 10.3 s, so no second start can show the
        // banner again.
        manager.Construct(new ScriptedCataclysmFactory(), new[] { type }, 30f);
        var banner = Hud<CataclysmUIView>(CataclysmHudTemplates.CataclysmUIViewPrefab);
        banner.Construct(manager);
        Assert.False(banner.IsShowing);

        level.Host.FrameSeconds = 0.05f;
        level.Host.RunUntil(() => level.Bus.Lines.Contains("Start"));
        Assert.True(banner.IsShowing);
        Assert.Equal("!" + term, banner.warningText.Text);

        // Checks 0.3 s on either side of the limit: for the tsunami's 4 s, visible at 3.7 and
        // hidden at 4.3.
        level.Seconds(visibleSeconds - 0.3f);
        Assert.True(banner.IsShowing);
        level.Seconds(0.6f);
        Assert.False(banner.IsShowing);
    }

    [Fact]
    public void A_ball_start_shows_no_banner_and_breaks_no_other_listener()
    {
        using var level = new CataclysmLevel();
        level.Start(FarAway);
        var manager = CataclysmLevel.Scheduler();
        manager.Construct(new ScriptedCataclysmFactory(), new[] { Cataclysm.Ball }, 1f);
        var banner = Hud<CataclysmUIView>(CataclysmHudTemplates.CataclysmUIViewPrefab);
        banner.Construct(manager);
        var heard = new List<Cataclysm>();
        // Subscribed after the banner: in an ordinary multicast event, a throwing banner handler
        // would keep this list empty.
        manager.CataclysmStarted += heard.Add;

        level.Seconds(1.1f);

        Assert.False(banner.IsShowing);
        Assert.Equal(new[] { Cataclysm.Ball }, heard);
        Assert.Empty(level.Log.Errors);
        // A direct request for a ball warning throws, so the clean log above shows that a ball
        // start does not let that exception out.
        Assert.Throws<ArgumentOutOfRangeException>(() => banner.ShowWarning(Cataclysm.Ball, 10f));
    }
}
