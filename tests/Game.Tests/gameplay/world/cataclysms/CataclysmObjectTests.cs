/*
 * Runs real cataclysm objects against a probe player and bots, then compares the recorded kills
 * with the lines of the bus. Crossing lays out paths that meet the player; the other tests set
 * their own start, stop, speed or way points. These values must be in the level's Data before
 * Start, which builds the scheduler from them. Each test then steps past the interval to the spawn
 * and on for as long as the movement takes.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.World;

namespace Game.Tests.Gameplay.World.Cataclysms;

public sealed class CataclysmObjectTests
{
    private static readonly Vector3 FarAway = new(100f, 1f, 100f);

    // Long enough that no second spawn comes while the first one is watched.
    private const float Interval = 10f;

    /// <summary>Each cataclysm laid out to cross the player standing at the origin.</summary>
    private static CataclysmLevel Crossing(Cataclysm type, bool shield = false)
    {
        // At these values the wave covers 24 units in 2.4 s and the lava 6 units in 1.5 s, while a
        // tornado reaches the player 6 units away in just over a second.
        var level = new CataclysmLevel();
        level.Data.CataclysmInterval = Interval;
        level.Data.TornadoWayPoints.Add(new Vector3(12f, 0f, 0f));
        level.Data.TsunamiStartingPos = new Vector3(-12f, 0f, 0f);
        level.Data.TsunamiEndPos = new Vector3(12f, 0f, 0f);
        level.Data.TsunamiSpeed = 10f;
        level.Data.LavaStartingPos = new Vector3(0f, -4f, 0f);
        level.Data.LavaEndPos = new Vector3(0f, 2f, 0f);
        level.Data.LavaSpeed = 4f;
        // Tornadoes walk from the origin toward x = 12; the wave and the lava sweep over the origin.
        var playerAt = type is Cataclysm.Tornado or Cataclysm.MrSoot ? new Vector3(6f, 1f, 0f) : new Vector3(0f, 1f, 0f);
        level.Start(playerAt, type);
        // The player exists only after Start, and the first spawn is 10 s off, so the shield is up
        // in time.
        level.Player.Shield = shield;
        return level;
    }

    /// <summary>
    /// A kill by MrSoot is reported as Tornado, although its alert and end keep its own name. The
    /// flag is true for the wave and the lava, where the respawn has to be a safe one.
    /// </summary>
    [Theory]
    [InlineData(Cataclysm.Tornado, Cataclysm.Tornado, false)]
    [InlineData(Cataclysm.MrSoot, Cataclysm.Tornado, false)]
    [InlineData(Cataclysm.Tsunami, Cataclysm.Tsunami, true)]
    [InlineData(Cataclysm.Lava, Cataclysm.Lava, true)]
    public void A_cataclysm_crossing_the_player_kills_it_once_and_its_end_reports_no_escape(Cataclysm spawned, Cataclysm reported, bool safeRespawn)
    {
        using var level = Crossing(spawned);

        // The extra 4.5 s outlast the longest run, a tornado's 4 s, and stop well before the
        // second spawn at 20 s.
        level.Seconds(Interval + 4.5f);

        // A single entry, though the bodies may overlap for many physics steps.
        Assert.Equal(new[] { (reported, safeRespawn) }, level.Player.Kills);
        Assert.Equal(new[] { "Alert:" + spawned, "Start", "Killed:" + reported, "End:" + spawned }, level.Bus.Lines.Take(4));
        Assert.DoesNotContain(level.Bus.Lines, l => l.StartsWith("Escaped"));
    }

    [Fact]
    public void The_authored_tsunami_sweeps_the_centre_of_the_level_and_ends_in_its_crossing_time()
    {
        using var level = new CataclysmLevel();
        // Has to be loaded before Start, which registers the test's own data under this same path.
        var authored = Resources.Load<CataclysmStaticData>(Game.Core.ConfigService.CataclysmPath);
        level.Data.CataclysmInterval = Interval;
        level.Data.TsunamiStartingPos = authored.TsunamiStartingPos;
        level.Data.TsunamiEndPos = authored.TsunamiEndPos;
        level.Data.TsunamiSpeed = authored.TsunamiSpeed;
        level.Start(new Vector3(0f, 1f, 0f), Cataclysm.Tsunami);

        // Travel time is distance over speed, so the wait follows the authored values when they
        // change.
        float crossing = Vector3.Distance(authored.TsunamiStartingPos, authored.TsunamiEndPos) / authored.TsunamiSpeed;
        level.Seconds(Interval + crossing + 1f);

        Assert.Equal(new[] { (Cataclysm.Tsunami, true) }, level.Player.Kills);
        Assert.Contains("End:" + Cataclysm.Tsunami, level.Bus.Lines);
    }

    [Theory]
    [InlineData(Cataclysm.Tornado)]
    [InlineData(Cataclysm.Tsunami)]
    [InlineData(Cataclysm.Lava)]
    public void A_shielded_player_is_left_alone_and_escapes(Cataclysm type)
    {
        using var level = Crossing(type, shield: true);

        level.Seconds(Interval + 4.5f);

        Assert.Empty(level.Player.Kills);
        // With no kill recorded during the run, the end is preceded by an escape.
        Assert.Equal(new[] { "Alert:" + type, "Start", "Escaped:" + type, "End:" + type }, level.Bus.Lines.Take(4));
    }

    [Fact]
    public void The_tornado_walks_to_its_way_point_and_stays_there_until_its_lifetime_ends()
    {
        using var level = new CataclysmLevel();
        var target = new Vector3(8f, 0f, 0f);
        level.Data.TornadoWayPoints.Add(target);
        level.Start(FarAway, Cataclysm.Tornado);
        level.Seconds(2.05f);
        var tornado = EngineObject.FindObjectOfType<Tornado>();

        level.Seconds(1f);
        // One second at speed 5 is about 5 units, still short of the way point at 8.
        Assert.InRange(tornado.Transform.Position.X, 4f, 6f);
        level.Seconds(2f);
        Assert.True(Vector3.Distance(tornado.Transform.Position, target) < 0.3f);

        // The tornado is now about 4.15 s old, past its lifetime of 4. The held reference is
        // checked, not a search, because the 2 s interval may have spawned another.
        level.Seconds(1.1f);
        Assert.True(tornado == null);
        Assert.Contains("End:Tornado", level.Bus.Lines);
    }

    [Fact]
    public void The_alert_zone_sends_bots_away_and_kills_nobody_while_the_funnel_removes_the_bot_it_touches()
    {
        ProbeBot fleeing = null;
        BotDeath fleeingDeath = null;
        BotDeath touched = null;
        using var level = new CataclysmLevel();
        // A way point at the spawn position keeps the funnel in place, so the distances below
        // decide who is touched.
        level.Data.TornadoWayPoints.Add(Vector3.Zero);
        // Runs inside Start, before the scheduler is made; the locals are declared outside so that
        // the test can read them afterwards.
        level.With(() =>
        {
            var near = CataclysmLevel.Body("NearBot", new Vector3(0f, 1f, 6f), "Bot");
            fleeing = near.AddComponent<ProbeBot>();
            fleeingDeath = near.AddComponent<BotDeath>();
            touched = CataclysmLevel.Body("TouchedBot", new Vector3(1f, 1f, 0f), "Bot").AddComponent<BotDeath>();
        });
        level.Start(new Vector3(-6f, 1f, 0f), Cataclysm.Tornado);

        // Only 0.2 s after the spawn: the bot 6 units away has been warned once, the one a unit
        // away is already gone.
        level.Seconds(2.2f);

        Assert.Equal(1, fleeing.RunOuts);
        Assert.True(fleeingDeath != null);
        Assert.True(touched == null);
        Assert.Empty(level.Player.Kills);
        // A bot without its debug switch dies without a word in the log.
        Assert.False(level.Log.Contains("[BotDeath] Bot hit by cataclysm!"));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(40f)]
    public void Lava_ends_at_its_stop_position_whatever_its_speed(float speed)
    {
        using var level = new CataclysmLevel();
        level.Data.LavaStartingPos = new Vector3(0f, -1f, 0f);
        level.Data.LavaEndPos = new Vector3(0f, 0f, 0f);
        // The path is 1 unit long: 0.5 needs 2 s, within the wait below, while 40 moves 0.8 units
        // in a 0.02 s frame and oversteps the stop on the second.
        level.Data.LavaSpeed = speed;
        level.Data.CataclysmInterval = Interval;
        level.Start(FarAway, Cataclysm.Lava);

        level.Seconds(Interval + 2.5f);

        Assert.Contains("End:Lava", level.Bus.Lines);
        Assert.Null(EngineObject.FindObjectOfType<Lava>());
    }

    [Fact]
    public void A_tsunami_already_past_its_stop_ends_in_its_first_step()
    {
        using var level = new CataclysmLevel();
        // Starts 5 units beyond the stop, so a check for reaching the exact position would not end
        // it.
        level.Data.TsunamiStartingPos = new Vector3(5f, 0f, 0f);
        level.Data.TsunamiEndPos = new Vector3(0f, 0f, 0f);
        level.Start(FarAway, Cataclysm.Tsunami);

        level.Seconds(2f);
        // Two more frames let the new wave take its first step and its end reach the bus.
        level.Host.Step(2);

        Assert.Equal(new[] { "Alert:Tsunami", "Start", "Escaped:Tsunami", "End:Tsunami" }, level.Bus.Lines);
    }

    [Fact]
    public void The_alert_zone_is_not_tagged_as_a_cataclysm()
    {
        using var level = new CataclysmLevel();
        level.Start(FarAway);
        // Never constructed, since only the tags set by the template are examined.
        var tornado = EngineObject.Instantiate(Templates.Get(Game.Content.CataclysmTemplates.TornadoPrefab));

        var zone = tornado.GetComponentInChildren<TornadoAllertCollider>();

        // A tag belongs to a whole object, so the zone needs an object of its own; on the root it
        // would carry the cataclysm tag.
        Assert.NotSame(tornado, zone.SceneObject);
        Assert.False(zone.SceneObject.CompareTag(CataclysmContact.CataclysmTag));
        Assert.True(tornado.CompareTag(CataclysmContact.CataclysmTag));
    }
}
