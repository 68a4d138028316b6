/*
 * Exercises sound playback in a freshly booted corral world: requests go in through the static
 * SoundsController and BasicDictor, the host's clock is stepped, and the returned sound objects
 * and group lists are read back. Most tests enter through InTheCorral, which hands over a world
 * whose loading cover is gone. The two that depend on saved preferences build the world
 * themselves, because those values have to be written before boot. The usual order is boot,
 * request, step, assert, since starting, stopping and volume changes are checked after the host
 * has advanced.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Scripts.Sounds;
using Vantor;
using Vantor.ADS.Core;

namespace Game.Tests.Modes.Corral.Sounds;

/// <summary>The corral world's sounds played through its facade in the booted world, in real and game time.</summary>
public class CorralSoundTests
{
    private const string Voice = CorralSounds.Appear;
    private const string Effect = CorralSounds.CashRegister;
    private static readonly string Phrase = CorralSounds.PhraseOf(Game.Scripts.Objects.ZubbinModels.Tobrin);

    /// <summary>
    /// Both waits are asserted, so a boot that stalls fails here with its own reason instead of in
    /// a later sound check. The caller owns the returned world and has to dispose it.
    /// </summary>
    private static CorralWorld InTheCorral()
    {
        var world = new CorralWorld();
        Assert.True(world.RunUntilLoop());
        Assert.True(world.Game.Host.RunUntil(() => !ServiceFade.IsShown, 120), "the corral stayed covered");
        return world;
    }

    /// <summary>
    /// A cooldown of 0 does not switch the limit off: the second voice is refused after 2 seconds
    /// and allowed after 5.2, so a default lying between the two applies. An explicit 1 replaces it
    /// and has run out after 2 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, false)]
    [InlineData(0f, 5.2f, true)]
    [InlineData(1f, 2f, true)]
    public void A_rate_limited_voice_waits_its_cooldown_of_real_time(float cooldown, float later, bool secondPlays)
    {
        using var world = InTheCorral();
        var first = SoundsController.PlayAnyVoice(Voice, cooldown);
        Assert.NotNull(first);
        // Game time stands still; the cooldown still runs out.
        Time.TimeScale = 0f;
        world.Game.Host.StepSeconds(later);

        var second = SoundsController.PlayAnyVoice(Voice, cooldown);

        // A refused request is reported as null, so callers have to check the result before using
        // it.
        Assert.Equal(secondPlays, second != null);
        if (secondPlays) Assert.True(second.IsPlaying);
    }

    [Fact]
    public void A_voice_cuts_the_last_rate_limited_voice_short_but_not_an_earlier_voice()
    {
        using var world = InTheCorral();
        var plain = SoundsController.PlayVoice(CorralSounds.PhraseOf(Game.Scripts.Objects.ZubbinModels.Tobrin));
        var any = SoundsController.PlayAnyVoice(CorralSounds.PhraseOf(Game.Scripts.Objects.ZubbinModels.Quillo), 0f);
        world.Game.Host.Step();
        // The two voices overlap here, which shows that starting the rate-limited one left the
        // plain one alone. Whatever stops below is therefore the work of the next PlayVoice.
        Assert.True(plain.IsPlaying && any.IsPlaying);

        var next = SoundsController.PlayVoice(Voice);
        world.Game.Host.Step();

        Assert.True(any.IsCompleted && !any.IsPlaying);
        Assert.True(plain.IsPlaying);
        Assert.True(next.IsPlaying);
    }

    [Fact]
    public void Background_music_replaces_the_track_at_once_and_loops_the_new_one()
    {
        using var world = InTheCorral();
        var first = SoundsController.PlayBgMusic(BgMusicScene.DefaultTracks[0]);
        var second = SoundsController.PlayBgMusic(BgMusicScene.DefaultTracks[1]);
        world.Game.Host.Step();

        Assert.True(first.IsCompleted && !first.IsPlaying);
        Assert.Same(second, SoundsController.BackgroundMusic);
        // Stepping one second past the track's own length tells looping from merely still playing:
        // a track played once would have ended by then.
        float length = second.GetLength();
        world.Game.Host.StepSeconds(length + 1f);
        Assert.True(second.IsPlaying, "the music did not loop");
        Assert.Contains(second, SoundsController.GetAllSound(StreamGroup.MUSIC));
        Assert.DoesNotContain(first, SoundsController.GetAllSound(StreamGroup.MUSIC));
    }

    /// <summary>
    /// The delay is cut down to whole seconds: 1.5 waits 1 second and 0.9 does not wait. Infinity
    /// also starts at once instead of waiting forever.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(0.9f, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void A_delayed_sound_starts_after_its_whole_seconds_then_applies_what_was_asked_meanwhile(float delay, float startsAfter)
    {
        using var world = InTheCorral();
        var sound = SoundsController.PlaySoundWithDelay(Effect, delay, StreamGroup.FX);
        // Set while the sound may still be waiting; the value has to be kept and show up once it
        // plays.
        sound.SetVolume(0.2f, 0f);
        if (startsAfter > 0f)
        {
            // For the 1.5 case this stops at 0.9 seconds, still waiting; the 0.15 step below then
            // reaches 1.05, just past the start.
            world.Game.Host.StepSeconds(startsAfter - 0.1f);
            Assert.True(sound.IsWaiting && !sound.IsPlaying);
        }

        world.Game.Host.StepSeconds(0.15f);

        Assert.False(sound.IsWaiting);
        Assert.True(sound.IsPlaying);
        Assert.Equal(0.2f, sound.Volume, 3);
    }

    [Fact]
    public void A_phrase_asked_for_while_another_plays_waits_for_its_end()
    {
        using var world = InTheCorral();
        var heard = new List<string>();
        var first = BasicDictor.SayPhrase(Voice, () => heard.Add("first"));

        // The queued call hands back the sound already playing, not one for the new phrase. That
        // is why the second sound is later fetched from the voice group and recognised by its
        // name.
        var returned = BasicDictor.SayPhrase(Phrase, () => heard.Add("second"));

        Assert.Same(first, returned);
        Assert.Single(SoundsController.GetAllSound(StreamGroup.VOICE));
        // Running just past the first phrase's end lets its callback fire and the queued phrase
        // start, while the second callback must still be outstanding.
        world.Game.Host.StepSeconds(first.GetLength() + 0.1f);
        Assert.Equal(new[] { "first" }, heard);
        var second = Assert.Single(SoundsController.GetAllSound(StreamGroup.VOICE));
        Assert.Equal(Phrase, second.Name);
        Assert.True(second.IsPlaying);
        world.Game.Host.StepSeconds(second.GetLength() + 0.2f);
        Assert.Equal(new[] { "first", "second" }, heard);
    }

    /// <summary>
    /// Loudness fits a straight fall to silence at 15 units: 7.5 away gives 1 - 7.5 / 15 = 0.5, on
    /// X or Y alike. The 40 units along Z cost nothing, so depth does not count.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, 0f, 0f)]
    [InlineData(7.5f, 0f, 0f, 0.5f)]
    [InlineData(0f, 7.5f, 0f, 0.5f)]
    [InlineData(0f, 0f, 40f, 1f)]
    public void A_followed_source_is_quieter_the_farther_it_is_from_the_camera_across_the_screen(float x, float y, float z, float volume)
    {
        using var world = InTheCorral();
        var camera = Camera.Main.Transform.Position;
        var source = new SceneObject("Source");
        source.Transform.Position = camera + new Vector3(x, y, z);
        var sound = SoundsController.PlaySound(Effect).Loop(false, 0f).TrackSource(source, 1f);

        world.Game.Host.Step(2);
        Assert.Equal(volume, sound.Volume, 3);

        // Removing the followed object has to complete the sound too, otherwise it would go on
        // with nothing to measure its distance from.
        EngineObject.Destroy(source);
        world.Game.Host.Step(2);
        Assert.True(sound.IsCompleted, "a sound whose source is gone kept playing");
    }

    [Fact]
    public void The_corral_plays_its_music_and_an_advertisement_silences_it_until_it_closes_on_the_player_s_own_volume()
    {
        // Written before boot so that the world starts on the player's volume. A value other than
        // 0 or 1 makes a wrong restore after the advertisement visible.
        using var world = new CorralWorld(beforeBoot: () => Prefs.SetFloat(AudioController.main_volume_settings_pref, 0.6f));
        Assert.True(world.RunUntilLoop());
        world.Game.Host.StepSeconds(1.2f);

        var music = SoundsController.BackgroundMusic;
        Assert.NotNull(music);
        Assert.Contains(music.Name, BgMusicScene.DefaultTracks);
        Assert.True(music.IsPlaying);
        Assert.Equal(BgMusicScene.MusicVolume, music.Volume, 3);
        Assert.Equal(0.6f, AudioController.GetVolume(), 3);
        // The cast reaches the concrete service because the test needs its Source.
        var menuMusic = ((Game.Core.BackgroundMusicService)Game.Core.ServiceLocator.Get<Game.Core.IBackgroundMusicService>()).Source;
        Assert.False(menuMusic.IsPlaying, "the menu's music plays on in the corral");

        Assert.True(world.Game.Host.RunUntil(AdsManager.IsInterstitialReady, 60 * 30), "no interstitial ever loaded");
        Assert.True(AdsManager.ShowInterstitial(true), "no interstitial to show");
        world.Game.Host.Step();
        Assert.Equal(0f, AudioController.GetVolume());
        Assert.True(world.Game.Host.RunUntil(() => !AdsInterop.isFullscreenAdVisible, 60 * 30), "the interstitial never closed");
        world.Game.Host.Step();

        Assert.Equal(0.6f, AudioController.GetVolume(), 3);
        // Silencing for the advertisement must not reach the saved preference, or the player's
        // volume would be lost at the next start.
        Assert.Equal(0.6f, Prefs.GetFloat(AudioController.main_volume_settings_pref), 3);
        Assert.True(SoundsController.BackgroundMusic.IsPlaying);
    }

    [Fact]
    public void The_sound_log_box_switches_the_lines_of_each_kind_of_play()
    {
        using var world = InTheCorral();
        SoundsController.PlaySound(Effect);
        // Logging starts switched off, so this first play leaves no line.
        Assert.False(world.Game.Log.Contains("Played sound"));

        world.Game.Ui.Click(CorralGameScene.SoundLogName);
        Assert.True(world.Game.Ui.Find("CheckMark").ActiveSelf);
        SoundsController.PlaySound(Effect);
        SoundsController.PlayVoice(Voice);
        SoundsController.PlayAnyVoice(Voice, 0f);
        SoundsController.PlayBgMusic(BgMusicScene.DefaultTracks[2]);
        foreach (var kind in new[] { Effect + " as default", Voice + " as voice", Voice + " as any voice", BgMusicScene.DefaultTracks[2] + " as BG" })
            Assert.True(world.Game.Log.Contains("Played sound " + kind), kind);

        world.Game.Ui.Click(CorralGameScene.SoundLogName);
        // Lines from the earlier plays would still match the search, so the log is emptied before
        // checking that unticking the box silenced it.
        world.Game.Log.Clear();
        SoundsController.PlaySound(Effect);
        Assert.False(world.Game.Log.Contains("Played sound"));
    }

    /// <summary>
    /// The null case leaves the keys unwritten, which has to behave like a stored 0: the groups
    /// stay audible. A stored 1 mutes them.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_world_s_boot_mutes_each_group_its_key_asks_for(int? saved, bool muted)
    {
        using var world = new CorralWorld(beforeBoot: () =>
        {
            if (saved.HasValue)
                foreach (var key in new[] { "FX", "VOICE", "MUSIC" }) Prefs.SetInt(key, saved.Value);
        });

        foreach (var group in new[] { StreamGroup.FX, StreamGroup.VOICE, StreamGroup.MUSIC })
            Assert.Equal(muted, AudioController.GetGroup(group).IsMuted());
    }
}
