/*
 * Tests quest behaviours on their own, without the daily controller. Make pairs a config with the
 * behaviour for its type and activates the quest, the helpers publish game events, and Progress
 * shows what was counted. Some behaviours remember what they have counted, the collect quests for
 * the current round and the booster quest across saves; EndRound raises the signals that clear the
 * round memory. Each test boots a game before it makes a quest.
 */
using BrantelFramework;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.QuestsModule;
using Game.QuestsModule.Quests;
using Game.Tests.Core;

namespace Game.Tests.UI.Quests;

/// <summary>Each quest kind counts its own game events, and only while it is active.</summary>
public sealed class QuestBehaviourTests : CoreTestBase
{
    /// <summary>
    /// Some events go out more than once, which explains the numbers. UseBooster gets Shield twice
    /// and Hint once and counts 2 distinct types; the escape quest counts both Tornado and Lava.
    /// CollectAllParts stays at 0 because one part without a player is not a complete body.
    /// </summary>
    [Theory]
    [InlineData(QuestType.None, 0)]
    [InlineData(QuestType.UseBooster, 2)]
    [InlineData(QuestType.CollectPart, 1)]
    [InlineData(QuestType.CollectAllParts, 0)]
    [InlineData(QuestType.EscapeFromCataclysm, 2)]
    [InlineData(QuestType.KillEnemyByBat, 1)]
    [InlineData(QuestType.KillEnemyByHand, 1)]
    [InlineData(QuestType.KillEnemyByHammer, 1)]
    [InlineData(QuestType.UseX2Jump, 1)]
    [InlineData(QuestType.UseX2Speed, 1)]
    [InlineData(QuestType.UseShield, 1)]
    [InlineData(QuestType.UseHint, 1)]
    [InlineData(QuestType.StayInGame, 1)]
    [InlineData(QuestType.AttackOpponents, 1)]
    [InlineData(QuestType.UseAnyWeaponByReward, 1)]
    public void A_quest_counts_the_matching_events_only_and_only_while_active(QuestType type, int counted)
    {
        using var game = new GameBoot();
        var quest = Make(type);

        PublishOneOfEach();
        Assert.Equal(counted, quest.Progress.CurrentProgress);

        quest.Deactivate();
        PublishOneOfEach();
        Assert.Equal(counted, quest.Progress.CurrentProgress);
    }

    public enum RoundEnd { KilledByCataclysm, Won, EnteredMainMenu }

    [Theory]
    [InlineData(RoundEnd.KilledByCataclysm)]
    [InlineData(RoundEnd.Won)]
    [InlineData(RoundEnd.EnteredMainMenu)]
    public void A_filtered_collect_quest_counts_a_matching_part_once_per_round(RoundEnd end)
    {
        using var game = new GameBoot();
        // The filter value 1 matches Green. The first green left hand counts, but its repeat and
        // the red part do not, which leaves 1.
        var quest = Make(QuestType.CollectPart, data: """{"specificType":true,"targetBodyType":1}""");

        Collect(PartType.LeftHand, BodyType.Green);
        Collect(PartType.LeftHand, BodyType.Green);
        Collect(PartType.Body, BodyType.Red);
        Assert.Equal(1, quest.Progress.CurrentProgress);

        // After the round ends the same left hand is new again, so it and the right leg bring 1 to
        // 3.
        EndRound(end);
        Collect(PartType.LeftHand, BodyType.Green);
        Collect(PartType.RightLeg, BodyType.Green);
        Assert.Equal(3, quest.Progress.CurrentProgress);
    }

    [Fact]
    public void A_collect_quest_without_filters_counts_every_new_part()
    {
        using var game = new GameBoot();
        var quest = Make(QuestType.CollectPart);

        Collect(PartType.LeftHand, BodyType.Green);
        Collect(PartType.LeftHand, BodyType.Red);
        Collect(PartType.LeftHand, BodyType.Green);

        // A part is told apart by slot and body type together: the green and red left hands make
        // 2, and the second green one is a repeat.
        Assert.Equal(2, quest.Progress.CurrentProgress);
    }

    /// <summary>
    /// The player's body is Green and the last part decides the case. Without conditions a mixed
    /// body counts, while requireSameType turns it down for its red right leg. targetType 1 accepts
    /// the body despite that leg, so it is not a demand on every part, and targetType 5 rejects an
    /// all-green body.
    /// </summary>
    [Theory]
    [InlineData("", BodyType.Red, 1)]
    [InlineData("""{"requireSameType":true}""", BodyType.Red, 0)]
    [InlineData("""{"requireSameType":true}""", BodyType.Green, 1)]
    [InlineData("""{"specificType":true,"targetType":1}""", BodyType.Red, 1)]
    [InlineData("""{"specificType":true,"targetType":5}""", BodyType.Green, 0)]
    public void A_complete_body_counts_once_per_round_when_it_meets_the_conditions(string data, BodyType lastPart, int counted)
    {
        using var game = new GameBoot();
        var quest = Make(QuestType.CollectAllParts, data: data);
        var player = Player(BodyType.Green);

        Attach(player, PartType.LeftHand, BodyType.Green);
        Assert.Equal(0, quest.Progress.CurrentProgress);
        Attach(player, PartType.RightHand, BodyType.Green);
        Attach(player, PartType.Body, BodyType.Green);
        Attach(player, PartType.LeftLeg, BodyType.Green);
        Attach(player, PartType.RightLeg, lastPart);
        Attach(player, PartType.RightLeg, lastPart);
        Assert.Equal(counted, quest.Progress.CurrentProgress);

        // The parts stay attached, so after the round ends a single new event finds a complete
        // body and counts it again.
        EndRound(RoundEnd.KilledByCataclysm);
        Attach(player, PartType.LeftHand, BodyType.Green);
        Assert.Equal(2 * counted, quest.Progress.CurrentProgress);
    }

    [Fact]
    public void The_booster_quest_counts_each_type_once_towards_four_and_keeps_its_list_across_a_save()
    {
        using var game = new GameBoot();
        var quest = Make(QuestType.UseBooster, target: 1);
        // The booster quest puts 4 in place of the configured target of 1.
        Assert.Equal(4, quest.Progress.TargetProgress);

        QuestsGame.Publish(new PlayerBoosterUsedEvent(BoosterType.Speed2X), times: 2);
        QuestsGame.Publish(new PlayerBoosterUsedEvent(BoosterType.Gravity2X));
        Assert.Equal(2, quest.Progress.CurrentProgress);
        Assert.True(quest.Behaviour.TrySave(out var json));
        Assert.Equal("""{"alreadyUsedBoosters":[2,3]}""", json);
        quest.Deactivate();

        var loaded = QuestFactory.GetQuestBehaviour(QuestType.UseBooster);
        loaded.TryLoad(json);
        // A stored progress of 2 with a target of 1 is already full, so Activate leaves the quest
        // inactive.
        var again = new Quest(quest.Config, loaded, new RewardInfo(), new QuestProgress(2, 1), false);
        again.Activate();
        Assert.False(again.IsActive);

        // With a target of 4 there is room left. The loaded list makes Speed2X a repeat, so Shield
        // alone raises 2 to 3.
        var resumed = new Quest(quest.Config, loaded, new RewardInfo(), new QuestProgress(2, 4), false);
        resumed.Activate();
        QuestsGame.Publish(new PlayerBoosterUsedEvent(BoosterType.Speed2X));
        QuestsGame.Publish(new PlayerBoosterUsedEvent(BoosterType.Shield));
        Assert.Equal(3, resumed.Progress.CurrentProgress);
    }

    [Fact]
    public void A_quest_that_fills_stops_counting_and_tells_once()
    {
        using var game = new GameBoot();
        var quest = Make(QuestType.AttackOpponents, target: 2);
        int filled = 0;
        quest.OnProgressComplited += () => filled++;

        QuestsGame.Publish(new HitOpponentsEvent(), times: 5);

        // The second of the five hits reaches the target; the other three neither count nor raise
        // the event again.
        Assert.Equal((2, 1, false), (quest.Progress.CurrentProgress, filled, quest.IsActive));
    }

    [Fact]
    public void The_minute_ticker_publishes_after_each_minute_of_unpaused_play()
    {
        using var game = new GameBoot();
        // A second ticker would publish each minute twice, so exactly one may exist.
        Assert.Single(EngineObject.FindObjectsOfType<StayInGameTimer>());
        var quest = Make(QuestType.StayInGame);

        game.Host.StepSeconds(59.5f);
        Assert.Equal(0, quest.Progress.CurrentProgress);
        game.Host.StepSeconds(1f);
        Assert.Equal(1, quest.Progress.CurrentProgress);

        // Time stepped at scale 0 is not play, so these 120 seconds add nothing. Play then goes
        // from 60.5 to 120.5 seconds and passes the second minute.
        Time.TimeScale = 0f;
        game.Host.StepSeconds(120f);
        Time.TimeScale = 1f;
        Assert.Equal(1, quest.Progress.CurrentProgress);
        game.Host.StepSeconds(60f);
        Assert.Equal(2, quest.Progress.CurrentProgress);
    }

    /// <summary>
    /// The default target of 100 lies far above what the counting tests publish, since a quest that
    /// fills deactivates itself and would cut the count short.
    /// </summary>
    private static Quest Make(QuestType type, int target = 100, string data = "")
    {
        var config = new QuestConfig { id = 1, type = type, targetProgress = target, questData = data };
        var quest = new Quest(config, QuestFactory.GetQuestBehaviour(type), new RewardInfo());
        quest.Activate();
        return quest;
    }

    /// <summary>
    /// Sends every weapon and every RewardedId value, so that a quest which ignored its filter
    /// would count too many. The repeated Shield shows whether a quest counts types or uses.
    /// </summary>
    private static void PublishOneOfEach()
    {
        QuestsGame.Publish(new PlayerBoosterUsedEvent(BoosterType.Shield));
        QuestsGame.Publish(new PlayerBoosterUsedEvent(BoosterType.Shield));
        QuestsGame.Publish(new PlayerBoosterUsedEvent(BoosterType.Hint));
        QuestsGame.Publish(new PlayerPartCollectedEvent(null, new BodyPart(PartType.LeftHand, BodyType.Green)));
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Tornado));
        QuestsGame.Publish(new PlayerEscapedFromCataclysmEvent(Cataclysm.Lava));
        foreach (var weapon in Enum.GetValues<AbilityType>())
            QuestsGame.Publish(new PlayerHitEnemyByWeapon(weapon));
        foreach (var booster in Enum.GetValues<RewardedId>())
            QuestsGame.Publish(new UseBoosterByTypeEvent(booster));
        QuestsGame.Publish(new PlayerHitEnemyByHummerEvent());
        QuestsGame.Publish(new StayOneMinuteInGameEvent());
        QuestsGame.Publish(new HitOpponentsEvent());
        QuestsGame.Publish(new UseWeaponByRewardEvent());
    }

    private static void Collect(PartType slot, BodyType kind)
        => QuestsGame.Publish(new PlayerPartCollectedEvent(null, new BodyPart(slot, kind)));

    /// <summary>
    /// One of these signals travels as a published event, and the other two are invoked on the
    /// shared GlobalVariables channels.
    /// </summary>
    private static void EndRound(RoundEnd end)
    {
        var channels = GlobalData.Instance.GlobalVariables;
        switch (end)
        {
            case RoundEnd.KilledByCataclysm: QuestsGame.Publish(new PlayerKilledByCataclysmEvent(Cataclysm.Tsunami)); break;
            case RoundEnd.Won: channels.playerWinEvent.Invoke(); break;
            case RoundEnd.EnteredMainMenu: channels.onEnteredMainMenuEvent.Invoke(); break;
        }
    }

    /// <summary>
    /// The body gets a place for each PartType, because Attach looks the place up by slot.
    /// </summary>
    private static PlayerController Player(BodyType kind)
    {
        var root = new SceneObject("Player");
        var body = root.AddComponent<Body>();
        body.BodyType = kind;
        foreach (var slot in Enum.GetValues<PartType>())
            body.bodyPartPlaces[slot] = new SceneObject(slot.ToString(), root.Transform).AddComponent<BodyPartPlace>();
        var player = root.AddComponent<PlayerController>();
        player.body = body;
        return player;
    }

    /// <summary>
    /// The part is attached before the event goes out, because the quest judges the body as it
    /// stands when the event arrives.
    /// </summary>
    private static void Attach(PlayerController player, PartType slot, BodyType kind)
    {
        var part = new BodyPart(slot, kind);
        player.Body.BodyPartPlaces[slot].Attach(part);
        QuestsGame.Publish(new PlayerPartCollectedEvent(player, part));
    }
}
