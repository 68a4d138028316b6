/*
 * Drives spawned bots through alerts, hits, melee and picking up parts, and reads the outcome from
 * their followers, body slots and timers. Settings go in through the boot callback because the
 * spawner reads them as the arena loads. Several rules are about time, so the tests step the game
 * to moments just before and after a limit. PlacedCount measures parts won or lost, and Followers
 * gives the movers whose targets show where bots are heading.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Xunit;

namespace Game.Tests.Gameplay.World.Bots;

public sealed class BotControllerTests : BotArenaTest
{
    [Fact]
    public void On_a_cataclysm_alert_bots_head_for_the_refuges_after_their_delay()
    {
        // Each bot waits between 1 and 2 s after the alert. At 0.9 s none may have turned yet; at
        // 2.1 s, after the further 1.2 s, even the slowest must be on its way.
        BootArena(() =>
        {
            BaseBotConfing.IsHaveReactionCataclysm = true;
            BaseBotConfing.MinValueTimeReactionCataclysm = 1;
            BaseBotConfing.MaxValueTimeReactionCataclysm = 2;
        });
        Seconds(0.5f);
        EventBus.Execute(new OnAllertCataclysmEvent(Cataclysm.Tornado));
        Seconds(0.9f);
        Assert.DoesNotContain(Followers(), f => f.targetPoint.Name.StartsWith("Refuge"));
        Seconds(1.2f);
        Assert.All(Followers(), f => Assert.StartsWith("Refuge", f.targetPoint.Name));
    }

    [Fact]
    public void Without_the_reaction_setting_an_alert_changes_nothing()
    {
        // No callback here, so the reaction setting keeps its default. The minute that follows is
        // far longer than any reaction delay used above.
        BootArena();
        EventBus.Execute(new OnAllertCataclysmEvent(Cataclysm.Tornado));
        Seconds(60f);
        // A follower can be without a target at this moment, hence the null check before its name
        // is read.
        Assert.DoesNotContain(Followers(), f => f.targetPoint != null && f.targetPoint.Name.StartsWith("Refuge"));
    }

    [Fact]
    public void A_hit_knocks_a_part_loose_stuns_and_protects_until_both_run_out()
    {
        BootArena(() => LevelSpawnerConfig.CountSpawnBotsPhaseOne = 1);
        var bot = EngineObject.FindObjectOfType<BotController>();
        var body = bot._body;
        // Makes sure there is a part to lose, whatever the bot was given when it spawned.
        body.AttachPlayerBodyPart(new BodyPart(PartType.Body, BodyType.Red), false);
        int before = PlacedCount(body);
        int partsBefore = EngineObject.FindObjectsOfType<BodyPartOnGround>().Count;
        var relay = bot.SceneObject.GetComponent<DamageHandler>();

        relay.TakeDamage();
        Assert.Equal(before - 1, PlacedCount(body));
        Assert.Equal(partsBefore + 1, EngineObject.FindObjectsOfType<BodyPartOnGround>().Count);
        Assert.True(bot.IsStunned);
        Assert.False(bot._aifollow.IsCanMove);
        Assert.False(body.IsCanDropBody);

        // A second hit with no time in between: the protection from the first must stop another
        // part from dropping.
        relay.TakeDamage();
        Assert.Equal(before - 1, PlacedCount(body));

        Seconds(2.2f); // the stun is over, the invulnerability is not
        Assert.False(bot.IsStunned);
        Assert.True(bot._aifollow.IsCanMove);
        Assert.True(bot.IsImmortal());
        // Brings the time since the first hit to 6.2 s, by which the invulnerability has run out
        // too.
        Seconds(4f);
        Assert.False(bot.IsImmortal());
    }

    [Fact]
    public void An_armed_bot_swings_a_part_off_the_bot_in_front_of_it()
    {
        BootArena(() => LevelSpawnerConfig.CountSpawnBotsPhaseOne = 2);
        var bots = EngineObject.FindObjectsOfType<BotController>();
        var (attacker, target) = (bots[0], bots[1]);
        // Both bots are halted so that neither walks out of the positions set next.
        foreach (var b in bots) b.StopMove();
        attacker.Transform.Position = new Vector3(0f, 0f, 0f);
        attacker.Transform.Rotation = Quaternion.Identity;
        // With the identity rotation the attacker faces +z, so this is 1.5 units straight in front
        // of it.
        target.SceneObject.GetComponent<Engine.Characters.CharacterActor>().Teleport(new Vector3(0f, 0f, 1.5f));
        attacker.SceneObject.GetComponent<Engine.Characters.CharacterActor>().Teleport(Vector3.Zero);
        target._body.AttachPlayerBodyPart(new BodyPart(PartType.LeftLeg, BodyType.Green), false);
        int before = PlacedCount(target._body);
        Game.Host.Step(2);

        var abilities = attacker.SceneObject.GetComponent<AbilityController>();
        // A melee weapon: the random draw may also give the wave, the jump or the dash.
        abilities.SetAbility(AbilityType.BatAbility);
        abilities.UseAbility();
        Seconds(0.3f); // the blow lands when the swing reaches the front
        Assert.Equal(before - 1, PlacedCount(target._body));
        Assert.False(attacker.IsStunned);
        Assert.True(target.IsStunned);
    }

    [Fact]
    public void A_bot_takes_a_part_in_reach_then_ignores_parts_for_three_seconds()
    {
        BootArena(() =>
        {
            LevelSpawnerConfig.CountSpawnBotsPhaseOne = 1;
            BaseBotConfing.IsCanTakeBodyPart = true;
        });
        var bot = EngineObject.FindObjectOfType<BotController>();
        bot.StopMove();
        // Emptying the slots and then removing all loose parts leaves the part created below as
        // the only one the bot can pick up, with a free slot for it.
        foreach (var slot in Enum.GetValues<PartType>()) bot._body.DropBotBodyPart(slot, false);
        foreach (var loose in EngineObject.FindObjectsOfType<BodyPartOnGround>()) EngineObject.Destroy(loose.SceneObject);
        Game.Host.Step(1);
        var at = bot.Transform.Position;
        var first = BotLevelGameFactory.CreatePart(new BodyPart(PartType.RightHand, BodyType.Pink), at + new Vector3(0.3f, 0.2f, 0f));
        Game.Host.Step(3);
        // The local still holds a reference; it equals null because the engine treats a destroyed
        // object as null, which shows that the part was used up.
        Assert.True(first == null);
        Assert.True(bot._body.IsPartPlaced(PartType.RightHand));

        // Laid down just after the first pick-up. It must still be there 2 s later, within the
        // three second pause, and be taken by 3.5 s, once the pause is over.
        var second = BotLevelGameFactory.CreatePart(new BodyPart(PartType.Body, BodyType.Pink), at + new Vector3(-0.3f, 0.2f, 0f));
        Seconds(2f);
        Assert.False(second == null);
        Assert.False(bot._body.IsPartPlaced(PartType.Body));
        Seconds(1.5f);
        Assert.True(second == null);
        Assert.True(bot._body.IsPartPlaced(PartType.Body));
    }

    private static List<AIFollowPathBehaviour> Followers() => EngineObject.FindObjectsOfType<AIFollowPathBehaviour>();

    /// <summary>
    /// BodyPartPlaces lists empty slots as well, so its size would not change when a part is lost;
    /// only the filled ones are counted.
    /// </summary>
    private static int PlacedCount(Body body)
    {
        int n = 0;
        foreach (var slot in body.BodyPartPlaces.Values) if (slot.IsPlaced) n++;
        return n;
    }
}
