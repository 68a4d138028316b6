/*
 * Tests the service that owns the music source: which clip a mode selects, how the volume is
 * worked out, and that playback outlives a scene change. Tests obtain the service from a
 * ServicesGame rig, which builds it on request, and then inspect its Source directly. The volume
 * comes from a shared FloatVariable, so a test that cares about it sets the variable before
 * building the service.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;

namespace Game.Tests.Core.Services.Audio;

public sealed class BackgroundMusicServiceTests
{
    /// <summary>
    /// Prison has no tune of its own here and shares the one of RedGreenLight.
    /// </summary>
    [Theory]
    [InlineData(SceneId.Phase1, GameAudio.EpisodeOneMusic)]
    [InlineData(SceneId.Phase2, GameAudio.EpisodeTwoMusic)]
    [InlineData(SceneId.RedGreenLight, GameAudio.RedGreenLightMusic)]
    [InlineData(SceneId.BabyPhase, GameAudio.BabyPhaseMusic)]
    [InlineData(SceneId.Prison, GameAudio.RedGreenLightMusic)]
    public void The_music_service_loops_the_music_of_the_mode(SceneId mode, string clipPath)
    {
        using var game = new ServicesGame();
        var music = game.MusicService();
        Assert.False(music.Source.IsPlaying);

        music.SetMusicClipForLevel(mode);
        music.Play();
        game.Host.Step(5);

        Assert.Same(Resources.Load<AudioClip>(clipPath), music.Source.Clip);
        Assert.True(music.Source.IsPlaying);
        Assert.True(music.Source.Loop);
        // Five steps are far shorter than this clip, so IsPlaying alone could not show looping;
        // the Loop flag is checked for that.
        Assert.True(music.Source.Clip.Length > 4f);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_first_clip_is_ready_at_construction_and_a_mode_without_music_keeps_the_current_clip()
    {
        using var game = new ServicesGame();
        var music = game.MusicService();
        Assert.Same(Resources.Load<AudioClip>(GameAudio.EpisodeOneMusic), music.Source.Clip);

        // Phase2 is set first so that the kept clip differs from the one chosen at construction.
        // Otherwise a fallback to the first clip would look the same as keeping the current one.
        music.SetMusicClipForLevel(SceneId.Phase2);
        music.SetMusicClipForLevel(SceneId.MainMenu);

        Assert.Same(Resources.Load<AudioClip>(GameAudio.EpisodeTwoMusic), music.Source.Clip);
    }

    [Fact]
    public void A_fade_factor_scales_the_volume_until_the_volume_changes()
    {
        using var game = new ServicesGame();
        var volume = ServicesGame.Variable<FloatVariable>(FrameworkAssets.MusicVolume);
        volume.Value = 0.8f;
        var music = game.MusicService();

        // The argument is a factor on the variable and not a volume in itself: 0.8 × 0.5 = 0.4.
        music.SetVolume(0.5f);
        Assert.Equal(0.4f, music.Source.Volume, 5);

        // A change of the variable drops the factor. Had it stayed, the result would be 0.6 × 0.5
        // = 0.3.
        volume.Value = 0.6f;
        Assert.Equal(0.6f, music.Source.Volume, 5);

        // Play drops the factor too, so a faded-out source starts again at the full 0.6.
        music.SetVolume(0.5f);
        music.Play();
        Assert.Equal(0.6f, music.Source.Volume, 5);
    }

    [Fact]
    public void The_music_keeps_playing_across_scene_loads()
    {
        using var game = new ServicesGame();
        var music = game.MusicService();
        music.Play();
        SceneManager.Register("Level", _ => new SceneObject("Ground"));

        SceneManager.LoadScene("Level");
        game.Host.Step(3);

        // An engine object that went away with its scene would compare equal to null, so this is
        // checked before the source is used.
        Assert.True(music.Source != null);
        Assert.True(music.Source.IsPlaying);
    }

    [Fact]
    public void The_synthesised_tunes_are_audible_and_distinct()
    {
        using var game = new ServicesGame();
        string[] paths = { GameAudio.EpisodeOneMusic, GameAudio.EpisodeTwoMusic, GameAudio.RedGreenLightMusic, GameAudio.BabyPhaseMusic };
        var energies = new HashSet<float>();
        foreach (var path in paths)
        {
            var clip = Resources.Load<AudioClip>(path);
            float energy = 0f, peak = 0f;
            foreach (var s in clip.Data)
            {
                // The sum of squared samples acts as a fingerprint of the tune; two paths giving
                // identical samples would collapse to one entry in the set. The peak bounds rule
                // out near silence and samples beyond full scale.
                energy += s * s;
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            Assert.InRange(peak, 0.1f, 1f);
            energies.Add(energy);
        }
        Assert.Equal(paths.Length, energies.Count);
    }
}
