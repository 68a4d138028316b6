/*
 * Attaches and drops parts on a lone five-slot body, outside any round, and checks the events,
 * height, tint and analytics that follow. Each test builds its own BodyRig, whose kind decides
 * which parts count as fitting. BodyRig.Attach passes through the player's attach call, while the
 * bot test calls AttachBodyPart directly to choose isPlayer and isInit. In the replacement and bot
 * tests the listeners are added after the set-up parts, so that the recorded events belong to the
 * step under test.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Gameplay.Player;

namespace Game.Tests.Gameplay.Player.BodyModel;

public class BodyTests
{
    [Fact]
    public void AttachingIntoAnOccupiedSlotDropsTheWornPartFirst()
    {
        using var rig = new BodyRig(BodyType.Green);
        var worn = rig.Attach(PartType.LeftHand, BodyType.Red);
        var calls = new List<string>();
        // A failing listener must not keep the ones after it from hearing.
        rig.Body.BodyPartDropped += (_, _) => throw new InvalidOperationException("listener failure");
        rig.Body.BodyPartDropped += (_, part) => calls.Add("dropped " + part.BodyType);
        rig.Body.OnDropPart += () => calls.Add("drop");
        rig.Body.BodyPartsChanged += placed => calls.Add("changed " + placed.Count);
        rig.Body.BodyPartAttached += (_, part) => calls.Add("attached " + part.BodyType);

        var taken = rig.Attach(PartType.LeftHand, BodyType.Green);

        // The order is part of the contract: the old part is fully gone, with 0 slots placed,
        // before the new one is announced and the count returns to 1. The worn Red part was
        // attached before the listeners, so its own attach events are absent.
        Assert.Equal(new[] { "dropped Red", "drop", "changed 0", "attached Green", "changed 1" }, calls);
        Assert.Same(taken, rig.Slot(PartType.LeftHand).AttachedPart);
        Assert.NotSame(worn, rig.Slot(PartType.LeftHand).AttachedPart);
        // The exception from the first listener ends up in the log instead of reaching the caller
        // of Attach.
        Assert.True(rig.Log.Contains("listener failure"));
    }

    /// <summary>
    /// Progress follows the highest number of fitting parts so far, not the current number. The
    /// Green left hand gives (5, 1); the Red right hand fills a slot but does not fit. Dropping the
    /// left hand and putting it back only returns to 1, which is no new high, so nothing is added.
    /// </summary>
    [Fact]
    public void ProgressIsReportedOnlyAtEachNewHighOfFittableSlots()
    {
        using var rig = new BodyRig(BodyType.Green);
        var progress = new List<(int All, int Correct)>();
        rig.Body.CollectProgressChanged += (all, correct) => progress.Add((all, correct));

        rig.Attach(PartType.LeftHand, BodyType.Green);
        rig.Attach(PartType.RightHand, BodyType.Red);
        rig.Body.DropPlayerBodyPart(PartType.LeftHand, false);
        rig.Attach(PartType.LeftHand, BodyType.Green);
        Assert.Equal(new[] { (5, 1) }, progress);

        // Green replaces the worn Red part here, which lifts the fitting count from 1 to 2 and
        // gives the second report.
        rig.Attach(PartType.RightHand, BodyType.Green);
        Assert.Equal(new[] { (5, 1), (5, 2) }, progress);
    }

    [Fact]
    public void TheFirstCompletionIsAnnouncedTwiceAndReportedOnceALaterOneIsAnnouncedOnce()
    {
        using var rig = new BodyRig(BodyType.Green);
        int completions = 0;
        rig.Body.OnAllBodyCollection += () => completions++;
        foreach (var slot in new[] { PartType.LeftHand, PartType.RightHand, PartType.Body, PartType.LeftLeg })
            rig.Attach(slot, BodyType.Green);
        // A Pink part fills the fifth slot of a Green body, which separates the two questions: all
        // slots are placed, yet the body is not collected and no completion is raised.
        rig.Attach(PartType.RightLeg, BodyType.Pink);
        Assert.Equal(0, completions);
        Assert.True(rig.Body.IsAllPartsPlaced());
        Assert.False(rig.Body.IsAllPartsCollected());

        rig.Attach(PartType.RightLeg, BodyType.Green);
        Assert.Equal(2, completions);
        Assert.Equal(new[] { Body.AllPartsCollectedEvent }, rig.Analytics.DesignEvents);

        rig.Body.DropPlayerBodyPart(PartType.Body, false);
        rig.Attach(PartType.Body, BodyType.Green);
        // The total runs on from the first completion: 2 announcements then, 1 now. Analytics
        // still holds the single event from the first time.
        Assert.Equal(3, completions);
        Assert.Single(rig.Analytics.DesignEvents);
    }

    /// <summary>
    /// Each row gives the filled slots, the expected height and whether the animator runs. The
    /// tallest filled slot decides: one leg is enough for FullWithLeg, one hand gives Arm even
    /// without the torso, and the torso alone gives Body. The animator is off for the Head and Body
    /// heights.
    /// </summary>
    public static TheoryData<PartType[], HeightLevel, bool> Heights => new()
    {
        { new PartType[0], HeightLevel.Head, false },
        { new[] { PartType.Body }, HeightLevel.Body, false },
        { new[] { PartType.LeftHand }, HeightLevel.Arm, true },
        { new[] { PartType.Body, PartType.RightHand }, HeightLevel.Arm, true },
        { new[] { PartType.RightLeg }, HeightLevel.FullWithLeg, true },
        { new[] { PartType.Body, PartType.LeftHand, PartType.LeftLeg }, HeightLevel.FullWithLeg, true },
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void TheBodyStandsAsTallAsItsFilledSlotsAllow(PartType[] filled, HeightLevel height, bool animated)
    {
        using var rig = new BodyRig();
        var hips = rig.Body.mainBoneTransform;
        var head = rig.Body.headBoneTransform;
        // Every slot filled, the pose moved by animation, then the slots emptied down to the case.
        foreach (var slot in Enum.GetValues<PartType>())
            rig.Attach(slot, BodyType.Green);
        // The pose is moved away from rest first, since otherwise the zero and identity checks
        // below would pass even if the body never reset its bones.
        hips.LocalPosition = new Vector3(0.3f, 0.2f, 0f);
        head.LocalRotation = QuaternionUtil.Euler(0f, 40f, 0f);
        foreach (var slot in Enum.GetValues<PartType>())
        {
            if (Array.IndexOf(filled, slot) < 0)
                rig.Body.DropPlayerBodyPart(slot, false);
        }

        Assert.Equal(height, rig.Body.CurrentHeight);
        Assert.Equal(rig.Body.offsets[height], rig.Body.rootModel.LocalPosition);
        Assert.Equal(animated, rig.Body.animator.Enabled);
        // The bones are checked just for the heights without animation, where the body has to put
        // the pose back to rest itself.
        if (!animated)
        {
            Assert.Equal(Vector3.Zero, hips.LocalPosition);
            Assert.Equal(Quaternion.Identity, head.LocalRotation);
        }
    }

    [Fact]
    public void AFreshBodyStandsAtHeadHeightWithItsSlotsHidden()
    {
        using var rig = new BodyRig();
        Assert.Equal(HeightLevel.Head, rig.Body.CurrentHeight);
        Assert.Equal(BodyRig.HeadOffset, rig.Body.rootModel.LocalPosition);
        Assert.False(rig.Body.animator.Enabled);
        // Index 0 covers the whole slot, because BodyRig gives each place a single renderer.
        Assert.All(rig.Body.BodyPartPlaces.Values, place => Assert.False(place.meshes[0].Enabled));
    }

    [Fact]
    public void EachSlotIsTintedWithItsPartsKindThroughAMaterialOfItsOwn()
    {
        using var rig = new BodyRig(BodyType.Green);
        rig.Attach(PartType.LeftHand, BodyType.Green);
        rig.Attach(PartType.RightHand, BodyType.Red);
        var left = rig.Slot(PartType.LeftHand).meshes[0];
        var right = rig.Slot(PartType.RightHand).meshes[0];

        Assert.True(left.Enabled);
        // Were the material shared, tinting one hand would recolour the other as well.
        Assert.NotSame(left.SharedMaterial, right.SharedMaterial);
        Assert.Equal(BodyColorAssets.ColorOf(BodyType.Green), left.EffectiveColor);
        Assert.Equal(BodyColorAssets.ColorOf(BodyType.Red), right.EffectiveColor);
        Assert.NotEqual(left.EffectiveColor, right.EffectiveColor);
    }

    [Fact]
    public void EveryKindHasItsOwnColour()
    {
        using var rig = new BodyRig();
        var kinds = Enum.GetValues<BodyType>();
        // The count is pinned, so adding a kind fails here until the number is raised. The checks
        // after it then demand a table entry for the new kind and a colour that no other kind
        // uses.
        Assert.Equal(39, kinds.Length);
        Assert.All(kinds, kind => Assert.True(rig.Colors.BodyColors.ContainsKey(kind), kind.ToString()));
        Assert.Equal(kinds.Length, rig.Colors.BodyColors.Values.Distinct().Count());
    }

    [Fact]
    public void AKindMissingFromTheColourTableIsWornWithoutTintAndLogged()
    {
        using var rig = new BodyRig(BodyType.Green, missingColor: BodyType.Frog);
        // Red is worn first to leave a known tint on the renderer. Frog has no colour to put over
        // it, so the slot still shows Red while holding the Frog part.
        rig.Attach(PartType.Body, BodyType.Red);

        rig.Attach(PartType.Body, BodyType.Frog);

        Assert.True(rig.Slot(PartType.Body).IsPlaced);
        Assert.Equal(BodyType.Frog, rig.Slot(PartType.Body).AttachedPart.BodyType);
        Assert.Equal(BodyColorAssets.ColorOf(BodyType.Red), rig.Slot(PartType.Body).meshes[0].EffectiveColor);
        Assert.True(rig.Log.Contains("No colour for body type Frog"));
    }

    [Fact]
    public void ARandomDropTakesOnePlacedPartAndNothingWhenForbiddenOrEmpty()
    {
        using var rig = new BodyRig();
        int drops = 0;
        rig.Body.OnDropPart += () => drops++;
        // With no part placed the call returns without raising OnDropPart.
        rig.Body.DropRandomPart();
        Assert.Equal(0, drops);

        rig.Attach(PartType.Body, BodyType.Green);
        rig.Attach(PartType.LeftLeg, BodyType.Green);
        rig.Body.SetCanDropDetails(false);
        rig.Body.DropRandomPart();
        Assert.Equal(0, drops);

        rig.Body.SetCanDropDetails(true);
        rig.Body.DropRandomPart();
        Assert.Equal(1, drops);
        // Either part may be the one chosen, so the test accepts both. The missed list also holds
        // the slots that were never filled; the filter leaves the two that were, and exactly one
        // of them must be missing.
        Assert.Single(rig.Body.GetAllMissedParts(), p => p == PartType.Body || p == PartType.LeftLeg);
    }

    [Fact]
    public void ADyingBotGivesBackOnlyThePartsItPickedUp()
    {
        using var rig = new BodyRig(BodyType.Red);
        // isInit marks the part the bot starts with, which stays on when the collected ones are
        // dropped. The Sun hand below, attached with isInit false, is the one given back.
        rig.Body.AttachBodyPart(new BodyPart(PartType.Body, BodyType.Red), isPlayer: false, isInit: true);
        rig.Body.AttachBodyPart(new BodyPart(PartType.LeftHand, BodyType.Sun), isPlayer: false, isInit: false);
        var dropped = new List<PartType>();
        rig.Body.BodyPartDropped += (_, part) => dropped.Add(part.PartType);

        rig.Body.DropAllBotCollectedParts();

        Assert.Equal(new[] { PartType.LeftHand }, dropped);
        Assert.True(rig.Body.IsPartPlaced(PartType.Body));
        Assert.False(rig.Body.IsPartPlaced(PartType.LeftHand));
    }

    [Fact]
    public void TheCollectedRatioCountsFittableSlotsOutOfFive()
    {
        using var rig = new BodyRig(BodyType.Green);
        rig.Attach(PartType.Body, BodyType.Green);
        rig.Attach(PartType.LeftLeg, BodyType.Green);
        rig.Attach(PartType.RightLeg, BodyType.Green);
        rig.Attach(PartType.LeftHand, BodyType.Pink);
        // Three Green parts out of five slots make 3 / 5 = 0.6. The Pink hand is worn but does not
        // fit a Green body, so it adds nothing.
        Assert.Equal(0.6f, rig.Body.CollectedRatio(), 5);
        // The sitting offset is that of the Body height although both legs are on, a state in
        // which the standing height would be FullWithLeg.
        Assert.Equal(rig.Body.offsets[HeightLevel.Body], rig.Body.GetSittingOffset());
    }
}
