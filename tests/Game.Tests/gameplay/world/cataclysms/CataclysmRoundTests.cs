using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.States;
using Game.UI.Hud;
using Newtonsoft.Json.Linq;
using Platform.Analytics;

namespace Game.Tests.Gameplay.World.Cataclysms;

/// <summary>The cataclysms of a first-episode round booted from the menu, as the player meets them.</summary>
public sealed class CataclysmRoundTests
{
    // The first cycle holds each of the episode's cataclysms once, so each comes within three intervals of
    // play; the ad breaks of the served cadence stop the game's time meanwhile.
    private const float FirstCycleSeconds = 3 * 45f + 60f;

    [Theory]
    [InlineData(Cataclysm.Tsunami)]
    [InlineData(Cataclysm.Lava)]
    public void A_wave_or_lava_reaching_the_player_tints_the_screen_while_inside_and_clears_it_after(Cataclysm type)
    {
        using var game = MenuBoot.StartEpisodeOne();
        var factory = ServiceLocator.Get<GameFactory>();
        var effects = ServiceLocator.Get<UIFactory>().UIEffects;
        var panel = ServiceLocator.Get<UIFactory>().GetDeathPanelManager();
        Assert.True(effects != null, "the round has no screen tint");
        Assert.False(effects.IsOn);
        var spawn = factory.Player.Transform.Position;

        // Any other cataclysm first: its offer is refused; then the player goes back to the spawn to wait.
        SceneComponent cataclysm = null;
        Assert.True(game.Host.RunUntil(() =>
        {
            if (panel.IsShown)
                game.Ui.Click("CloseButton");
            cataclysm = factory.CataclysmManager.CurrentCataclysm as SceneComponent;
            return cataclysm != null && (type == Cataclysm.Tsunami ? cataclysm is Tsunami : cataclysm is Lava);
        }, Frames(game, FirstCycleSeconds)), $"no {type} in the first cycle");
        factory.Player.GetComponent<CharacterActor>().Teleport(spawn);
        Assert.False(effects.IsOn);
        var zone = cataclysm.SceneObject.GetComponent<EffectZone>();
        Assert.True(zone != null, "the cataclysm has no effect zone");

        Assert.True(game.Host.RunUntil(() => effects.IsOn, Frames(game, 40f)), $"the {type} never reached the player");
        var expected = type == Cataclysm.Tsunami ? new Color(0.1f, 0.4f, 1f, 0.45f) : new Color(1f, 0.35f, 0.05f, 0.45f);
        Assert.Equal(expected, effects.effectImage.Color);
        Assert.True(zone.IsTurnedOn);
        Assert.True(panel.IsShown, "touching it did not kill the player");
        double inside = game.Host.World.Time.GameTime;
        if (type == Cataclysm.Tsunami)
        {
            // A wall a few units thick at the wave's speed passes over the player within a couple of seconds.
            Assert.True(game.Host.RunUntil(() => !effects.IsOn, Frames(game, 5f)), "the tint stayed after the wave");
            Assert.InRange(game.Host.World.Time.GameTime - inside, 0.1, 2.5);
            Assert.True(cataclysm != null, "the tint went with the wave, not as the wave passed");
        }
        else
        {
            // The rising lava stays round the player until the respawn takes it to a point above the lava.
            game.Host.StepSeconds(1f);
            Assert.True(effects.IsOn);
            game.Ui.Click("CloseButton");
            Assert.True(game.Host.RunUntil(() => !effects.IsOn, Frames(game, 2f)), "the tint stayed after the respawn");
            Assert.True(cataclysm != null);
        }
        Assert.True(game.Host.RunUntil(() => cataclysm == null, Frames(game, 30f)));
        Assert.False(effects.IsOn);
    }

    [Fact]
    public void Each_cataclysm_started_is_counted_and_reported_to_analytics()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var manager = ServiceLocator.Get<GameFactory>().CataclysmManager;
        Assert.Empty(HostedAnalytics.Client.Named("cataclysm_started"));

        game.Host.StepSeconds(manager.TimeToNextCataclysm + 0.5f);
        var first = Assert.Single(HostedAnalytics.Client.Named("cataclysm_started"));
        Assert.Equal("1", Assert.Single(first.Parameters, p => p.Name == "cataclysm_count").Text);
        Assert.Equal(1, Engine.Storage.Prefs.GetInt(CataclysmManager.CataclysmCountKey));

        var log = File.ReadAllLines(Path.Combine(Engine.Storage.DataPaths.PersistentDataPath, HostedAnalytics.FileName));
        var line = Assert.Single(log, l => l.Contains("\"cataclysm_started\""));
        Assert.Contains("\"cataclysm_count\":\"1\"", line);
    }

    [Fact]
    public void A_bot_carrying_a_part_it_picked_up_leaves_that_part_on_the_ground_when_a_cataclysm_removes_it()
    {
        // Bots that take parts but neither fight, boost nor flee, so the one watched goes where it is sent.
        const string bots = """{"version":"","IsCanUseAbility":false,"IsCanUseBoosters":false,"IsCanTakeBodyPart":true,"IsHaveReactionCataclysm":false,"MinUseAbilityCD":3,"MinValueTimeReactionCataclysm":1,"MaxValueTimeReactionCataclysm":3,"ChangeUseAbility":50,"CountSpawnBotsPhaseOne":37,"CountSpawnBotsPhaseTwo":37,"CountSpawnBotsRedGreen":12,"CountSpawnBotsBaby":38,"IsUseRandomHead":true,"ChanceToUseBooster":50,"BoosterUseDelay":50,"TimeUseBooster":20,"MaxUseAbilityCD":5}""";
        using var game = MenuBoot.StartEpisodeOne(remoteConfigJson: new JObject { ["BaseBotsConfig"] = bots }.ToString());
        var factory = ServiceLocator.Get<GameFactory>();
        var carrier = EngineObject.FindObjectOfType<ChillBotsManager>().checkpointBots[0];
        var body = carrier.SceneObject.GetComponent<Body>();
        var death = carrier.SceneObject.GetComponent<BotDeath>();
        var actor = carrier.SceneObject.GetComponent<CharacterActor>();

        // The bot is put on a part of a kind it does not wear; it takes it as it would on its walk.
        BodyPartOnGround lying = null;
        foreach (var part in factory.FillingBodyParts)
            if (part != null && body.BodyPartPlaces[part.BodyPart.PartType].AttachedPart is { } worn && !worn.IsSameAs(part.BodyPart))
            {
                lying = part;
                break;
            }
        Assert.True(lying != null, "no part on the ground the bot could take");
        var taken = lying.BodyPart;
        Assert.True(game.Host.RunUntil(() =>
        {
            if (lying != null)
                actor.Teleport(lying.Transform.Position);
            return lying == null;
        }, 120), "the bot never took the part");
        Assert.True(body.BodyPartPlaces[taken.PartType].AttachedPart.IsSameAs(taken));
        // It takes nothing more on its way, so the one part is all it carries.
        carrier.SceneObject.GetComponentInChildren<TakerBotBodyPart>().SetCanTakePartState(false);
        game.Host.StepSeconds(0.5f);

        // The bot is sent into the next cataclysm, wherever it is.
        var manager = factory.CataclysmManager;
        Vector3 diedAt = default;
        var before = new HashSet<BodyPartOnGround>();
        Assert.True(game.Host.RunUntil(() =>
        {
            if (death.IsDead)
                return true;
            diedAt = carrier.Transform.Position;
            before.Clear();
            before.UnionWith(EngineObject.FindObjectsOfType<BodyPartOnGround>());
            if (manager.CurrentCataclysm is SceneComponent c && c != null)
                actor.Teleport(c.Transform.Position + new Vector3(0f, 1f, 0f));
            return false;
        }, Frames(game, 90f)), "no cataclysm removed the bot");
        game.Host.Step(2);
        Assert.True(carrier == null, "the removed bot is still there");

        // Only what it picked up falls where it died: the parts it was made with go with it.
        var near = new List<BodyPart>();
        foreach (var part in EngineObject.FindObjectsOfType<BodyPartOnGround>())
            if (!before.Contains(part) && Vector3.Distance(part.Transform.Position, diedAt) < 4f)
                near.Add(part.BodyPart);
        var dropped = Assert.Single(near);
        Assert.True(dropped.IsSameAs(taken), $"dropped {dropped.BodyType} {dropped.PartType}, took {taken.BodyType} {taken.PartType}");
    }

    private static int Frames(MenuBoot game, float seconds) => (int)(seconds / game.Host.FrameSeconds) + 1;
}
