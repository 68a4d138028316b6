/*
 * Plays real rounds from the menu and checks the HUD against what the player does there: the score
 * panel, the colours and drop buttons of the body slots, the layout at the top of the screen, and
 * the booster buttons. PickUp is the shared way to take a part, and it goes through the trigger
 * and the interact key as in play. SlotColor and DropUsable read the panel by object name, so
 * renaming a slot or drop button in the template breaks them. HUD changes need host steps before
 * they can be read.
 */
using Engine;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using Game.UI.Hud;
using Platform.Analytics;
using Platform.Ads;
using Vantor;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.UI.Hud;

/// <summary>The HUD of a real first-episode round, booted from the menu: the body-parts panel follows what the player picks up.</summary>
public sealed class RoundHudTests
{
    /// <summary>
    /// A bot configuration with IsCanTakeBodyPart set to false, so that a part laid down for the
    /// player is still there when the player reaches for it.
    /// </summary>
    private const string BotsLeavePartsAlone = """{"BaseBotsConfig":{"version":"1","IsCanUseAbility":true,"IsCanUseBoosters":true,"IsCanTakeBodyPart":false,"IsHaveReactionCataclysm":true,"MinUseAbilityCD":3,"MinValueTimeReactionCataclysm":2,"MaxValueTimeReactionCataclysm":5,"ChangeUseAbility":50,"CountSpawnBotsPhaseOne":37,"CountSpawnBotsPhaseTwo":37,"CountSpawnBotsRedGreen":12,"CountSpawnBotsBaby":38,"IsUseRandomHead":true,"ChanceToUseBooster":25,"BoosterUseDelay":40,"TimeUseBooster":20,"MaxUseAbilityCD":5}}""";

    /// <summary>
    /// Slot colours as the panel shows them: grey for an empty slot, green for a part of the body's
    /// own kind, red for a part of another kind.
    /// </summary>
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <param name="beforeClick">Runs at the menu, with the game's content loaded, before the mode is clicked.</param>
    private static Color SlotColor(MenuBoot game, PartType slot) => game.Ui.Find<Image>("BodyPartsUIView/Panel/Slot_" + slot).Color;

    private static bool DropUsable(MenuBoot game, PartType slot) => game.Ui.Find<Button>("Drop_" + slot).Interactable;

    /// <summary>Lays a part at the player's feet and takes it the way a player does: in its trigger, with the interact key.</summary>
    private static void PickUp(MenuBoot game, PartType slot, BodyType kind)
    {
        var factory = ServiceLocator.Get<GameFactory>();
        var part = factory.SpawnSinglePart(kind, slot, factory.Player.Transform.Position, true);
        // The pop-up shows that the trigger has noticed the player. The key is tapped only after
        // that, as a tap before it would have no part to act on.
        Assert.True(game.Host.RunUntil(() => part.IsPopUpViewShow, 60), "the player never stood in the part's trigger");
        game.Host.Input.Tap(KeyCode.E);
        game.Host.Step(2);
        // A part that was taken is destroyed, and a destroyed engine object compares equal to null
        // though the variable still holds it.
        Assert.True(part == null, "the part is still on the ground");
    }

    [Theory]
    [InlineData("Phase1Button", S.PhaseOneInProgressState)]
    [InlineData("Phase2Button", S.PhaseTwoInProgressState)]
    [InlineData("BabyPhaseButton", S.BabyPhaseInProgressState)]
    public void The_score_panel_shows_the_saved_score_and_counts_up_when_a_new_part_is_picked_up(string mode, int round)
    {
        // Declared outside the callback, which fills it in once the content is loaded, so that the
        // test can read the same variable after the pick-up.
        BrantelFramework.PlayerScoreVariable score = null;
        // The served bots, but keeping their hands off parts: one standing beside the spawn point would take
        // the part laid at the player's feet before the player does.
        using var game = MenuBoot.StartRound(mode, round, () =>
        {
            score = FrameworkAssets.LoadVariable<BrantelFramework.PlayerScoreVariable>(FrameworkAssets.PlayerScore);
            // Set before the round starts, so that the panel meets 40 as an already saved score.
            score.Value = 40;
        }, remoteConfigJson: BotsLeavePartsAlone);
        // The text may still be counting up to the saved score when the round begins; after one
        // full count it must stand at 40.
        game.Host.StepSeconds(ScoreText.CountDuration);
        var text = game.Ui.Find<Label>(ScorePanelTemplate.Name + "/ScoreText");
        Assert.True(text.Transform.IsChildOf(ServiceLocator.Get<UIFactory>().UIRoot.Transform));
        Assert.Equal("40", text.Text);

        // A part of the player's own kind, new in this life, is worth one point: 40 becomes 41.
        var kind = ServiceLocator.Get<GameFactory>().PlayerBody.BodyType;
        PickUp(game, PartType.LeftHand, kind);
        Assert.Equal(41, score.Value);
        var shown = new List<int>();
        for (int frame = 0; frame < 40; frame++)
        {
            // The text is read before each step, so the first sample is what the pick-up itself
            // left on screen, where 40 must still be seen.
            shown.Add(int.Parse(text.Text));
            game.Host.Step();
        }
        // Climbs from the old score to the new one, never back, and stays there.
        Assert.Equal(41, shown[^1]);
        Assert.Contains(40, shown);
        // Neighbouring samples are compared: 40, 40, 41, 41 passes, while 40, 41, 40 fails at the
        // last pair.
        for (int i = 1; i < shown.Count; i++)
            Assert.True(shown[i] >= shown[i - 1], "the count went back");

        // The same kind of part again in the same life scores nothing.
        PickUp(game, PartType.LeftHand, kind);
        // Waits as long as a count lasts, so that a wrongly given point would have reached the
        // text by now.
        game.Host.StepSeconds(ScoreText.CountDuration);
        Assert.Equal("41", text.Text);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_score_panel_and_the_quests_button_lie_on_screen_clear_of_every_other_hud_piece()
    {
        using var game = MenuBoot.StartRound("Phase1Button", S.PhaseOneInProgressState, remoteConfigJson: "{" + Game.Tests.UI.Quests.QuestsGame.GateOn + "}");
        // The pieces that show later over the top of the screen: the hint and the cataclysm warning.
        ServiceLocator.Get<GameFactory>().PlayerWin.ShowWhatToDoHint();
        // Raised by hand and kept up for 5 seconds, far longer than the two steps before the
        // layout is read.
        EngineObject.FindObjectOfType<CataclysmUIView>().ShowWarning(Cataclysm.Tsunami, 5f);
        game.Host.Step(2);
        var root = ServiceLocator.Get<UIFactory>().UIRoot;
        var screen = root.GetComponent<RectTransform>().WorldRect;

        foreach (var name in new[] { ScorePanelTemplate.Name, DailyQuestButtonTemplate.Name })
        {
            var piece = game.Ui.Find(name);
            var area = piece.GetComponent<RectTransform>().WorldRect;
            // A minimum size comes first, because a piece shrunk to almost nothing would pass the
            // overlap checks below without being readable.
            Assert.True(area.Width >= 150f && area.Height >= 60f, name + " is drawn at " + area.Size);
            // Touching the screen's edge is allowed; only reaching past it fails.
            Assert.True(area.X >= screen.X && area.XMax <= screen.XMax && area.Y >= screen.Y && area.YMax <= screen.YMax, name + " leaves the screen");
            var seen = new List<string>();
            foreach (var graphic in root.GetComponentsInChildren<Graphic>(false))
            {
                var rect = graphic.GetComponent<RectTransform>().WorldRect;
                // Graphics that cover at least nine tenths of the screen both ways are backdrops
                // and lie under everything. On a 1000 by 500 screen that means 900 by 450 or more.
                // The piece's own graphics are left out as well.
                bool fullScreen = rect.Width >= screen.Width * 0.9f && rect.Height >= screen.Height * 0.9f;
                if (fullScreen || graphic.Transform.IsChildOf(piece.Transform))
                    continue;
                seen.Add(graphic.SceneObject.Name);
                Assert.False(rect.Overlaps(area), graphic.SceneObject.Name + " lies under " + name);
            }
            // Proves that the loop really compared these pieces; if one were missing or hidden,
            // the overlap check would pass without having looked at it.
            Assert.Contains("TimerText", seen);
            Assert.Contains("WarningText", seen);
            // The hint's label is a child object called Text, so that name is turned into the
            // hint's own before the search.
            Assert.Contains(HudTemplates.WhatToDoHintName, seen.ConvertAll(n => n == "Text" ? HudTemplates.WhatToDoHintName : n));
        }
    }

    [Fact]
    public void Own_parts_turn_their_slot_green_foreign_ones_red_and_the_drop_button_empties_the_slot_grey()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var body = ServiceLocator.Get<GameFactory>().PlayerBody;
        var own = body.BodyType;
        // Any kind other than the player's will do: a red player gets a green part, and every
        // other player a red one.
        var foreign = own == BodyType.Red ? BodyType.Green : BodyType.Red;
        // Every slot must start empty, or a green or red slot later on would not prove that the
        // pick-up coloured it.
        foreach (var slot in Enum.GetValues<PartType>())
        {
            Assert.False(body.IsPartPlaced(slot));
            Assert.Equal(Grey, SlotColor(game, slot));
            Assert.False(DropUsable(game, slot));
        }

        PickUp(game, PartType.LeftHand, own);
        PickUp(game, PartType.RightLeg, foreign);

        Assert.Equal(Green, SlotColor(game, PartType.LeftHand));
        Assert.Equal(Red, SlotColor(game, PartType.RightLeg));
        Assert.Equal(Grey, SlotColor(game, PartType.Body));
        Assert.True(DropUsable(game, PartType.LeftHand));
        Assert.True(DropUsable(game, PartType.RightLeg));

        game.Ui.Click("Drop_RightLeg");
        game.Host.Step();

        Assert.False(body.IsPartPlaced(PartType.RightLeg));
        Assert.Equal(Grey, SlotColor(game, PartType.RightLeg));
        Assert.False(DropUsable(game, PartType.RightLeg));
        // Dropping one part must leave the other slot as it was.
        Assert.Equal(Green, SlotColor(game, PartType.LeftHand));
        // The dropped part lies in the level again, as one a body let go of.
        Assert.Contains(EngineObject.FindObjectsOfType<BodyPartOnGround>(), p =>
            !p.IsOriginalPart && p.BodyPart.PartType == PartType.RightLeg && p.BodyPart.BodyType == foreign);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_booster_button_of_the_round_grants_its_first_use_free_and_asks_the_round_for_an_advertisement_after()
    {
        using var game = MenuBoot.StartEpisodeOne();
        // The path starts at the right panel's button holder, so the test also fails if the round
        // puts the booster button somewhere else.
        string booster = RightPanelTemplates.MenuButtonsHolder + "/" + HudTemplates.RewardedPrefix + RewardedId.MoveSpeed;
        string button = booster + "/Button";
        var view = game.Ui.Find<RewardedView>(booster);
        var ads = ServiceLocator.Get<GameFactory>().CountdownAdsManager;
        Assert.True(view.IsFree);

        game.Ui.Click(button);
        Assert.True(view.Booster.IsActive);
        // The free use needs no advertisement, so the round's countdown keeps running.
        Assert.False(ads.IsStopped);

        // Ended by hand to save waiting for the booster to run out; its button takes no clicks
        // while it is active.
        view.Booster.Deactivate();
        // The advertisement has to be loaded before the click, as the second use is granted only
        // by one that was watched.
        Assert.True(game.Host.RunUntil(() => AdsManager.IsAdReady(AdUnitType.Rewarded), 900), "no rewarded advertisement was ever loaded");
        Assert.True(game.Ui.Find(booster + "/AdMarker").ActiveSelf);
        game.Ui.Click(button);


        // The countdown waits on the rewarded request; the booster waits on the advertisement.
        Assert.True(ads.IsStopped);
        Assert.False(view.Booster.IsActive);
        // The limit leaves room for the whole advertisement to play; the wait ends as soon as the
        // booster starts.
        Assert.True(game.Host.RunUntil(() => view.Booster.IsActive, 1200), "the watched advertisement never granted the booster");
        // The placement is reported in lower case behind a prefix: MoveSpeed becomes
        // booster_movespeed.
        Assert.Contains(HostedAnalytics.Client.Named("ad_watched"), e => e.Parameters.Any(p => p.Text == "booster_movespeed"));
    }
}
