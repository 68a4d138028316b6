/*
 * Follows a part from lying on the ground to being worn, checking the slot, the dropped old part,
 * the stored counter, the analytics event and the pop-up. Most tests begin with Approach, which
 * walks the player into reach of another kind's left hand, then tap E and step the host so that
 * the pick-up can run. Approach also clears the stored count, so a test that wants another
 * starting value must write it afterwards. The bot test calls BotPickUp directly instead.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Services;
using Game.Tests.Core.Factories;
using Platform.Analytics;

namespace Game.Tests.Gameplay.Player.Ground;

public class PickUpOnGroundTests
{
    private const BodyType Mine = BodyType.Green;
    private const BodyType Theirs = BodyType.Red;

    // The player wears its own left hand and walks up to another kind's left hand lying ahead.
    private static BodyPartOnGround Approach(LevelRound round)
    {
        ServiceLocator.SetService(new GameAnalyticService());
        // Without this a count left in the store would carry over, and the first pick-up would not
        // give 1.
        Prefs.DeleteKey(BodyPartOnGround.PickupItemCountKey);
        var factory = round.Factory;
        // Filling the slot first turns the pick-up into a swap, which is why a green hand ends up
        // on the ground afterwards.
        round.PlayerBody.AttachBodyPart(new BodyPart(PartType.LeftHand, Mine), isPlayer: true, isInit: true);
        // The part lies 3 units along Z and half a unit up from the player, so holding W walks the
        // player to it.
        var at = factory.Player.Transform.Position + new Vector3(0f, 0.5f, 3f);
        var part = factory.SpawnSinglePart(Theirs, PartType.LeftHand, at, true);
        round.Host.Input.Hold(KeyCode.W);
        // The wait ends at the first frame the part offers itself, or after 240 frames. The key is
        // released before the assert so that the player does not walk on past the part.
        bool inReach = round.Host.RunUntil(() => part.IsPopUpViewShow, 240);
        round.Host.Input.Release(KeyCode.W);
        Assert.True(inReach, "the player never reached the part");
        return part;
    }

    [Fact]
    public void InteractWearsThePartDropsTheWornOneCountsAndReports()
    {
        using var round = new LevelRound(settleFrames: 20);
        var part = Approach(round);
        Assert.True(part.PopUpView.IsShown);

        round.Host.Input.Tap(KeyCode.E);
        round.Host.Step(2);

        // The variable still holds a reference; comparing with null asks the engine whether the
        // part is gone.
        Assert.True(part == null, "the picked part is still on the ground");
        var worn = round.PlayerBody.BodyPartPlaces[PartType.LeftHand].AttachedPart;
        Assert.Equal(Theirs, worn.BodyType);
        // The worn green hand is back on the ground, as a dropped part.
        var dropped = round.Factory.PlayerBodyParts[^1];
        Assert.Equal(Mine, dropped.BodyPart.BodyType);
        Assert.Equal(PartType.LeftHand, dropped.BodyPart.PartType);
        Assert.False(dropped.IsOriginalPart);
        Assert.Equal(1, Prefs.GetInt(BodyPartOnGround.PickupItemCountKey));
        var sent = HostedAnalytics.Client.Named("collect_item").ToList();
        Assert.Single(sent);
        Assert.Contains(sent[0].Parameters, p => p.Name == "pickup_item_count" && p.Integer == 1);
        Assert.Contains(sent[0].Parameters, p => p.Name == "game_mode" && p.Text == "collect_body");
        Assert.Empty(round.Log.Errors);
    }

    [Fact]
    public void TheCounterGrowsFromWhatTheStoreHolds()
    {
        using var round = new LevelRound(settleFrames: 20);
        Approach(round);
        // Written after Approach, which deletes the key. Going from 9 to 10 shows that the pick-up
        // adds to the stored value and not to a count kept since the round began.
        Prefs.SetInt(BodyPartOnGround.PickupItemCountKey, 9);
        round.Host.Input.Tap(KeyCode.E);
        round.Host.Step(2);
        Assert.Equal(10, Prefs.GetInt(BodyPartOnGround.PickupItemCountKey));
        Assert.Contains(HostedAnalytics.Client.Named("collect_item").Single().Parameters, p => p.Name == "pickup_item_count" && p.Integer == 10);
    }

    [Fact]
    public void LeavingThePartHidesItsPopUpAndFreesTheKey()
    {
        using var round = new LevelRound(settleFrames: 20);
        var part = Approach(round);
        round.Host.Input.Hold(KeyCode.S);
        bool left = round.Host.RunUntil(() => !part.IsPopUpViewShow, 240);
        round.Host.Input.Release(KeyCode.S);
        Assert.True(left);
        // The part's flag has already turned false, and these extra frames give the view time to
        // finish hiding.
        round.Host.Step(20);
        Assert.False(part.PopUpView.IsShown);

        // Out of reach the key must do nothing: the part stays, the green hand stays worn and the
        // count stays at the 0 that Approach left.
        round.Host.Input.Tap(KeyCode.E);
        round.Host.Step(2);
        Assert.True(part != null);
        Assert.Equal(Mine, round.PlayerBody.BodyPartPlaces[PartType.LeftHand].AttachedPart.BodyType);
        Assert.Equal(0, Prefs.GetInt(BodyPartOnGround.PickupItemCountKey));
    }

    /// <summary>
    /// ModeName is a static lookup from scene to text, so no round is needed. The first row is the
    /// same text the pick-up event carries as game_mode.
    /// </summary>
    [Theory]
    [InlineData(SceneId.Phase1, "collect_body")]
    [InlineData(SceneId.Phase2, "episode_2")]
    [InlineData(SceneId.RedGreenLight, "red_green_light")]
    [InlineData(SceneId.BabyPhase, "baby_phase")]
    [InlineData(SceneId.MainMenu, "")]
    [InlineData(SceneId.Room, "")]
    public void EachModeReportsItsPickUpsUnderItsName(SceneId scene, string name)
    {
        Assert.Equal(name, BodyPartOnGround.ModeName(scene));
    }

    [Fact]
    public void ThePopUpOffersASwapForAFilledSlotAndFollowsTheBody()
    {
        using var round = new LevelRound(settleFrames: 20);
        var part = Approach(round);
        var view = part.PopUpView;
        Assert.Equal(Game.Gameplay.Player.ScriptLocalization.Change, view.actionText.Text);
        Assert.Equal(Game.Gameplay.Player.ScriptLocalization.Other, view.yoursText.Text);
        Assert.Equal(Game.Gameplay.Player.ScriptLocalization.LeftHand, view.bodyTypeText.Text);

        // No host step follows the drop, so the action text has to change from Change to Take
        // within this call, while the pop-up is still open.
        round.PlayerBody.DropPlayerBodyPart(PartType.LeftHand, false);

        Assert.Equal(Game.Gameplay.Player.ScriptLocalization.Take, view.actionText.Text);
    }

    [Fact]
    public void ABotsPickUpIsNeverReplaced()
    {
        // With a respawn delay of 0, a replacement would not be held back by a wait and could show
        // up within the few steps below.
        var rules = new BodySpawnRules { useRemoteConfig = true, respawnDelaySeconds = 0f, respawnTargetRate = 0.2f };
        using var round = new LevelRound(rules: rules, settleFrames: 1);
        var part = round.Factory.SpawnSinglePart(Theirs, PartType.Body, new Vector3(5f, 0.5f, 5f), false);
        var bot = EngineObject.Instantiate(Templates.Get(Game.Content.CharacterTemplates.Character)).GetComponent<Body>();
        bot.Construct(round.Factory, Resources.Load<BodyColorStaticData>(ConfigService.BodyColorPath), Theirs);
        int taken = 0;
        part.OnTakeBodyPart += () => taken++;
        // Read after the part is spawned, so a replacement laid later would raise the count above
        // this value.
        int before = round.AllGroundParts;

        part.BotPickUp(bot);
        round.Host.Step(3);

        Assert.True(part == null);
        Assert.Equal(1, taken);
        Assert.Equal(Theirs, bot.BodyPartPlaces[PartType.Body].AttachedPart.BodyType);
        Assert.Equal(before, round.AllGroundParts);
        Assert.Empty(HostedAnalytics.Client.Named("collect_item"));
        Assert.False(round.Log.Contains("[Respawn]"));
    }

    // A taken part's objects are kept for the next part of its shape: the taken part must still read as
    // gone, and the next one must be a part of its own, shown, reachable and taken like any other.
    [Fact]
    public void ATakenPartStaysGoneWhenTheNextPartIsLaidInItsObjects()
    {
        using var round = new LevelRound(settleFrames: 20);
        var taken = Approach(round);
        // Kept now because the test later needs to compare the objects of the taken part with
        // those of the next one.
        var shape = taken.SceneObject;
        round.Host.Input.Tap(KeyCode.E);
        round.Host.Step(2);
        Assert.True(taken == null, "the picked part is still on the ground");

        // Laid at the player's own position, so it can offer itself without any walking.
        var next = round.Factory.SpawnSinglePart(BodyType.Yellow, PartType.LeftHand, round.Factory.Player.Transform.Position, true);
        // The scene object is the same one as before, yet the part on it must be a different
        // instance, which the next two asserts check from both sides.
        Assert.Same(shape, next.SceneObject);
        Assert.True(taken == null, "the taken part came back with the next one");
        // ReferenceEquals goes around the engine's own comparison, under which a gone part equals
        // null, and looks for this very instance.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<BodyPartOnGround>(), p => ReferenceEquals(p, taken));
        // The pop-up must point at the new part, or E and the card's texts would still concern the
        // taken one.
        Assert.Same(next, next.PopUpView.partOnGround);
        Assert.Equal(BodyColorAssets.ColorOf(BodyType.Yellow), next.Meshes[0].EffectiveColor);
        Assert.Contains(next, round.Factory.PlayerBodyParts);

        Assert.True(round.Host.RunUntil(() => next.IsPopUpViewShow, 60), "the next part never offered itself");
        Assert.True(next.PopUpView.IsShown);
        round.Host.Input.Tap(KeyCode.E);
        round.Host.Step(2);
        Assert.True(next == null);
        Assert.Equal(BodyType.Yellow, round.PlayerBody.BodyPartPlaces[PartType.LeftHand].AttachedPart.BodyType);
        Assert.Empty(round.Log.Errors);
    }
}
