/*
 * Checks the head and body parts a bot has after BotController.Init, and how the filled slots are
 * drawn. The arena is booted with a callback that changes the static spawner settings before the
 * level loads. Most tests set the spawn count to zero and build bots from the template themselves,
 * while the last lets the spawner make them, because it is about the order of heads across bots.
 */
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Xunit;

namespace Game.Tests.Gameplay.World.Bots;

public sealed class BotBodyRandomizerTests : BotArenaTest
{
    [Fact]
    public void The_tutorial_bot_wears_the_frog_head_and_one_white_body_part()
    {
        // With nothing spawned in this phase, the test decides which bot is initialised and with
        // which flag.
        BootArena(() => LevelSpawnerConfig.CountSpawnBotsPhaseOne = 0);
        var root = EngineObject.Instantiate(Templates.Get(BotTemplate.Name), System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, null);
        root.GetComponent<BotController>().Init(true);
        var body = root.GetComponent<Body>();
        Assert.Equal(BodyType.Frog, root.GetComponent<HeadApplier>().CurrentBodyType);
        Assert.Single(body.BodyPartPlaces.Values, s => s.IsPlaced);
        Assert.Equal(BodyType.White, body.BodyPartPlaces[PartType.Body].AttachedPart.BodyType);
    }

    [Fact]
    public void A_bot_shows_only_its_filled_slots_each_in_its_part_kind_colour()
    {
        BootArena(() => LevelSpawnerConfig.CountSpawnBotsPhaseOne = 0);
        var root = EngineObject.Instantiate(Templates.Get(BotTemplate.Name), System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, null);
        root.GetComponent<BotController>().Init(false);
        var body = root.GetComponent<Body>();
        // Init may already have filled some slots, so two are filled and one emptied here to make
        // sure the loop meets both kinds.
        body.AttachPlayerBodyPart(new BodyPart(PartType.LeftLeg, BodyType.Green), false);
        body.AttachPlayerBodyPart(new BodyPart(PartType.Body, BodyType.Red), false);
        body.DropPlayerBodyPart(PartType.RightHand, false);
        var colors = Resources.Load<BodyColorStaticData>(BodyColorAssets.Path).BodyColors;
        foreach (var (type, slot) in body.BodyPartPlaces)
        {
            Assert.NotEmpty(slot.meshes);
            foreach (var mesh in slot.meshes)
            {
                Assert.Equal(slot.IsPlaced, mesh.Enabled);
                if (slot.IsPlaced) Assert.Equal(colors[slot.AttachedPart.BodyType], mesh.SharedMaterial.Color);
            }
        }
        // The two colours need separate materials; one shared material would show its last colour
        // on every part.
        Assert.NotEqual(body.BodyPartPlaces[PartType.LeftLeg].meshes[0].SharedMaterial, body.BodyPartPlaces[PartType.Body].meshes[0].SharedMaterial);
    }

    [Theory]
    [InlineData(SceneId.RedGreenLight, false)]
    [InlineData(SceneId.Phase1, true)]
    public void Only_the_collect_modes_give_bots_starting_parts(SceneId mode, bool expectParts)
    {
        BootArena(() => LevelSpawnerConfig.CountSpawnBotsPhaseOne = 0);
        // Registered after the boot and before the first Init, so all forty bots are set up under
        // this mode.
        var modes = new GameModeInfoService();
        modes.SetMode(mode);
        ServiceLocator.SetService<GameModeInfoService>(modes);
        int filled = 0;
        // Starting parts are drawn at random, so one bare bot would prove nothing; over forty, a
        // total of zero is a dependable sign that the mode gives none.
        for (int i = 0; i < 40; i++)
        {
            var root = EngineObject.Instantiate(Templates.Get(BotTemplate.Name), System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, null);
            root.GetComponent<BotController>().Init(false);
            Assert.NotNull(root.GetComponent<HeadApplier>().CurrentHead);
            foreach (var slot in root.GetComponent<Body>().BodyPartPlaces.Values) if (slot.IsPlaced) filled++;
        }
        Assert.Equal(expectParts, filled > 0);
    }

    [Fact]
    public void With_heads_in_turn_bots_get_the_optional_kinds_in_order_and_start_over()
    {
        BootArena(() =>
        {
            // Two more bots than there are kinds, so the sequence has to wrap: with 5 kinds, bots
            // 5 and 6 would get kinds 0 and 1 again.
            LevelSpawnerConfig.CountSpawnBotsPhaseOne = CharacterAssets.Specials.Length + 2;
            BaseBotConfing.IsUseRandomHead = false;
        });
        var heads = new List<BodyType>();
        foreach (var manager in EngineObject.FindObjectsOfType<ChillBotsManager>())
            foreach (var bot in manager.checkpointBots)
                heads.Add(bot.SceneObject.GetComponent<HeadApplier>().CurrentBodyType);
        for (int i = 0; i < heads.Count; i++)
            Assert.Equal(CharacterAssets.Specials[i % CharacterAssets.Specials.Length], heads[i]);
    }
}
