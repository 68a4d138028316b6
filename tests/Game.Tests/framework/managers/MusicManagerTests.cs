/*
 * Checks that audio sources follow a shared volume variable. MusicManager is set up by hand and
 * started with Init, while VolumeChanger is built through a template and driven by its Enabled
 * flag. In both cases the test writes the variable and reads the volume of the source.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Tests.Core.Services;

namespace Game.Tests.Framework.Managers;

public sealed class MusicManagerTests
{
    [Fact]
    public void The_music_manager_takes_its_own_source_and_follows_the_volume()
    {
        using var game = new ServicesGame();
        var volume = ServicesGame.Variable<FloatVariable>(FrameworkAssets.MusicVolume);
        volume.Value = 0.5f;
        var holder = new SceneObject("Music");
        var source = holder.AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>(GameAudio.EpisodeOneMusic);
        // The manager is not given the source; it has to find the one on its own SceneObject, so
        // both components sit on the same holder.
        var manager = holder.AddComponent<MusicManager>();
        manager.volume = volume;

        manager.Init();
        Assert.Same(manager, MusicManager.Instance);
        Assert.Equal(0.5f, source.Volume);

        volume.Value = 0.25f;
        Assert.Equal(0.25f, source.Volume);

        manager.Play();
        Assert.True(source.IsPlaying);
        manager.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_volume_changer_follows_its_variable_only_while_enabled()
    {
        using var game = new ServicesGame();
        var volume = ServicesGame.Variable<FloatVariable>(FrameworkAssets.UISoundVolume);
        volume.Value = 0.4f;
        // Source and volume are assigned inside the builder, so the instance already has both when
        // it first applies the volume.
        var template = new Template("Speaker", () =>
        {
            var root = new SceneObject("Speaker");
            var changer = root.AddComponent<VolumeChanger>();
            changer.source = root.AddComponent<AudioSource>();
            changer.volume = volume;
            return root;
        });
        var changer = EngineObject.Instantiate(template).GetComponent<VolumeChanger>();
        Assert.Equal(0.4f, changer.source.Volume);

        changer.Enabled = false;
        volume.Value = 0.9f;
        Assert.Equal(0.4f, changer.source.Volume);

        // The change to 0.9 was missed while disabled, so enabling has to read the current value
        // and not wait for the next change.
        changer.Enabled = true;
        Assert.Equal(0.9f, changer.source.Volume);
    }
}
