/*
 * Checks the static record of which bot holds which jump link. One test takes and releases a link
 * by hand; the other leaves a link held and shows that loading the level again or destroying its
 * initializer empties the record.
 */
using Engine;
using Engine.Navigation;
using Game.Content;
using Game.Gameplay.World.Bots;

namespace Game.Tests.Gameplay.World.Bots;

public sealed class OffMeshLinkManagerTests : BotLevelTest
{
    [Fact]
    public void A_link_is_held_by_one_bot_until_it_lets_go()
    {
        BootLevel();
        var link = EngineObject.FindObjectOfType<OffMeshLink>();
        var first = new SceneObject("first");
        var second = new SceneObject("second");

        Assert.False(OffMeshLinkManager.TryOccupyLink(null, first));
        Assert.True(OffMeshLinkManager.TryOccupyLink(link, first));
        // Taking a link again succeeds for the bot that already holds it; only a different bot is
        // refused.
        Assert.True(OffMeshLinkManager.TryOccupyLink(link, first));
        Assert.False(OffMeshLinkManager.TryOccupyLink(link, second));
        Assert.True(OffMeshLinkManager.IsLinkOccupied(link));

        // Releasing null is allowed and does nothing, just as taking null above returns false.
        OffMeshLinkManager.ReleaseLink(null);
        OffMeshLinkManager.ReleaseLink(link);
        Assert.False(OffMeshLinkManager.IsLinkOccupied(link));
        Assert.True(OffMeshLinkManager.TryOccupyLink(link, second));
    }

    [Fact]
    public void The_level_starts_and_ends_with_every_link_free()
    {
        BootLevel();
        var link = EngineObject.FindObjectOfType<OffMeshLink>();
        // Left held on purpose, so that the zero after the reload can only come from the record
        // being cleared.
        OffMeshLinkManager.TryOccupyLink(link, new SceneObject("bot"));
        SceneManager.LoadScene(BotPathTestLevel.SceneName, LoadSceneMode.Single);
        Game.Host.Step();
        Assert.Equal(0, OffMeshLinkManager.OccupiedCount);

        // The link is looked up again because the single-mode load replaced the scene the first
        // one belonged to.
        OffMeshLinkManager.TryOccupyLink(EngineObject.FindObjectOfType<OffMeshLink>(), new SceneObject("bot"));
        EngineObject.Destroy(EngineObject.FindObjectOfType<OffMeshLinkInitializer>().SceneObject);
        // The destroyed object is cleaned up during the frame, so the count is read after a step.
        Game.Host.Step();
        Assert.Equal(0, OffMeshLinkManager.OccupiedCount);
    }
}
