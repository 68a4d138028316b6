using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using Game.UI.Windows.Rewards;

namespace Game.Tests.Gameplay.World.Areas;

/// <summary>The first episode's change-character pad and the fairground speaker's music fade, in a real round.</summary>
public sealed class EpisodeAreasRoundTests
{
    private static GameFactory Factory => ServiceLocator.Get<GameFactory>();

    private static ChangeFizzetWindow OpenOffer() => EngineObject.FindObjectOfType<ChangeFizzetWindow>();

    private static void Teleport(MenuBoot game, Vector3 at)
    {
        Factory.PlayerController.Teleport(at);
        game.Host.Step(3);
    }

    [Fact]
    public void The_change_character_pad_offers_its_kind_on_entry_and_withdraws_it_on_leaving()
    {
        using var game = MenuBoot.StartEpisodeOne(served: false);
        var inside = EpisodeFairground.ChangeAreaAt + new Vector3(0f, 0.05f, 0f);
        var outside = EpisodeFairground.ChangeAreaAt + new Vector3(0f, 0.05f, 5f);

        Teleport(game, inside);
        var offer = OpenOffer();
        Assert.True(offer != null, "walking onto the pad opened no offer");
        Assert.Equal(BodyType.Frog, offer.BodyType);
        Assert.Same(ServiceLocator.Get<ConfigService>().GetFizzetFaceSprite(BodyType.Frog), offer.fizzetImage.Sprite);
        game.Host.StepSeconds(0.5f);
        Assert.Single(EngineObject.FindObjectsOfType<ChangeFizzetWindow>());

        Teleport(game, outside);
        game.Host.StepSeconds(1f);
        Assert.True(OpenOffer() == null, "leaving the pad left the offer open");

        // Closed with its own button while the player stays: it comes back only on the next entry.
        Teleport(game, inside);
        OpenOffer().Close();
        game.Host.StepSeconds(1f);
        Assert.True(OpenOffer() == null, "the offer came back while the player stayed on the pad");
        Teleport(game, outside);
        Teleport(game, inside);
        Assert.True(OpenOffer() != null, "coming back to the pad did not offer again");
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_speaker_fades_the_music_with_the_cameras_distance_and_sets_it_only_on_a_change()
    {
        using var game = MenuBoot.StartEpisodeOne(served: false);
        var fade = EngineObject.FindObjectOfType<BackgroundMusicFade>();
        var source = ((BackgroundMusicService)ServiceLocator.Get<IBackgroundMusicService>()).Source;
        float full = source.Volume;
        Assert.True(full > 0f, "the round's music is silent");

        // Camera distance from the speaker and the fade it gives.
        foreach (var (distance, expected) in new[] { (10f, 0.5f), (4f, 0f), (20f, 1f), (10f, 0.5f) })
        {
            PlaceSpeaker(game, fade, distance);
            Assert.Equal(full * expected, source.Volume, 3);
        }

        // The same distance again is no change: a volume set meanwhile by someone else stays.
        source.Volume = full * 0.8f;
        PlaceSpeaker(game, fade, 10f);
        Assert.Equal(full * 0.8f, source.Volume, 3);
    }

    // Held straight above the camera, clear of the player and the level.
    private static void PlaceSpeaker(MenuBoot game, BackgroundMusicFade fade, float distance)
    {
        for (int i = 0; i < 3; i++)
        {
            fade.Transform.Position = Camera.Main.Transform.Position + new Vector3(0f, distance, 0f);
            game.Host.Step();
        }
    }
}
