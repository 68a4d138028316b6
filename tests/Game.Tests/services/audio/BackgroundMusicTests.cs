/*
 * Runs the playlist player inside a live tower scene and checks the order of its tunes, how long
 * one tune stays on and how it answers a playlist with nothing in it. A ColorRaceWorld has to
 * exist before the Music property is read, because that property searches the scene for the
 * player. Tests that need their own tunes stop the player, rewrite _defaultPlaylist and call Play
 * again, so the routine starts on the new list. Time moves on as the test steps the host, so a
 * wait of minutes costs steps and not real minutes.
 */
using Engine;
using Game.Modes.ColorTower;
using Game.Services;
using Game.Tests.Modes.ColorTower;

namespace Game.Tests.Services.Audio;

/// <summary>The colour races' playlist player, on the tower scene that plays it.</summary>
public class BackgroundMusicTests
{
    private static BackgroundMusic Music => EngineObject.FindObjectOfType<BackgroundMusic>();

    [Fact]
    public void The_three_tunes_play_once_each_before_one_repeats()
    {
        using var world = new ColorRaceWorld(ColorRaceWorld.TowerButton);
        var music = Music;
        Assert.True(music.IsRunning);
        var order = new List<AudioClip>();
        AudioClip last = null;
        Assert.True(world.Game.Host.RunUntil(() =>
        {
            var clip = music.CurrentClip;
            // Records a clip when it differs from the last one seen, so the many checks made
            // during one tune add a single entry. The fourth entry is therefore the first tune of
            // the next pass.
            if (clip != null && !ReferenceEquals(clip, last))
            {
                order.Add(clip);
                last = clip;
            }
            return order.Count == 4;
        }, 60 * 200), "fewer than four tracks in 200 s");
        Assert.Equal(3, order.Take(3).Distinct().Count());
        Assert.All(order.Take(3), c => Assert.Contains(c, music._defaultPlaylist));
        Assert.Contains(order[3], order.Take(3));
        music.Play();
        Assert.True(music.IsRunning);
    }

    [Fact]
    public void A_ninety_second_tune_plays_for_180_seconds_then_fades_out_over_half_a_second()
    {
        using var world = new ColorRaceWorld(ColorRaceWorld.TowerButton);
        var music = Music;
        music.Stop();
        music._defaultPlaylist.Clear();
        music._defaultPlaylist.Add(AudioSynth.Silence("NinetySeconds", 90f));
        music.Play();
        var track = music._currentTrack;
        var host = world.Game.Host;
        // Game time: the wait is held with the game (an ad break holds it).
        float start = Time.GameTime;
        void RunTo(float seconds) => Assert.True(host.RunUntil(() => Time.GameTime >= start + seconds, 60 * 400));
        RunTo(1f);
        Assert.Equal(1f, track.Volume(), 3);
        RunTo(179.8f);
        Assert.Same(track, music._currentTrack);
        // The clip is 90 s long, yet the same track still plays at full volume at 179.8 s, so it
        // is heard for two lengths. At 180.25 s the fade is about halfway, and by 180.6 s another
        // track object has taken over, although the list holds one clip.
        Assert.True(track.IsPlaying());
        Assert.Equal(1f, track.Volume(), 3);
        RunTo(180.25f);
        Assert.InRange(track.Volume(), 0.05f, 0.95f);
        RunTo(180.6f);
        Assert.NotSame(track, music._currentTrack);
    }

    [Fact]
    public void A_playlist_of_empty_entries_plays_nothing_and_says_so_once()
    {
        using var world = new ColorRaceWorld(ColorRaceWorld.TowerButton);
        var music = Music;
        music.Stop();
        music._defaultPlaylist.Clear();
        music._defaultPlaylist.Add(null);
        music._defaultPlaylist.Add(null);
        world.Game.Log.Clear();
        music.Play();
        Assert.False(music.IsRunning, "the playlist's routine is still running");
        Assert.True(music.CurrentClip == null);
        music.Play();
        world.Game.Host.Step(3);
        // The log was cleared before the first Play, so this single line covers both calls and the
        // steps after them.
        Assert.Single(world.Game.Log.Lines, l => l.Message == BackgroundMusic.NothingToPlay);
    }
}
