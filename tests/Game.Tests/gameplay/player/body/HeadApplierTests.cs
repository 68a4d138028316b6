/*
 * Adds a HeadApplier to a rig's body and switches heads by kind, checking which model is active
 * and which is remembered as current. One test fills the model table beforehand; the other leaves
 * it empty and supplies a maker function, so that models come into being on first use.
 */
using Engine;
using Game.Gameplay.Player;

namespace Game.Tests.Gameplay.Player.BodyModel;

public class HeadApplierTests
{
    [Fact]
    public void TurningOnAHeadShowsThatKindsModelAloneAndAnnouncesIt()
    {
        using var rig = new BodyRig();
        var applier = rig.Body.AddComponent<HeadApplier>();
        foreach (var kind in new[] { BodyType.Cat, BodyType.TV })
        {
            var model = new SceneObject(kind.ToString(), rig.Body.headBoneTransform);
            model.SetActive(false);
            applier._headModels[kind] = model;
        }
        int colourCalls = 0;
        applier.OnSetColor += () => colourCalls++;

        applier.TurnOnHead(BodyType.Cat);
        applier.TurnOnHead(BodyType.TV);

        Assert.Equal(2, colourCalls);
        Assert.Same(applier._headModels[BodyType.TV], applier.CurrentHead);
        Assert.True(applier._headModels[BodyType.TV].ActiveSelf);
        Assert.False(applier._headModels[BodyType.Cat].ActiveSelf);

        // Frog has no model in the table and this test sets no maker. The kind is still recorded,
        // but the TV head stays current and OnSetColor is not raised again.
        applier.TurnOnHead(BodyType.Frog);
        Assert.Equal(BodyType.Frog, applier.CurrentBodyType);
        Assert.Equal(2, colourCalls);
        Assert.Same(applier._headModels[BodyType.TV], applier.CurrentHead);
    }

    [Fact]
    public void A_head_left_to_be_made_is_made_once_when_first_shown_and_kept_for_the_next_time()
    {
        using var rig = new BodyRig();
        var applier = rig.Body.AddComponent<HeadApplier>();
        var made = new List<BodyType>();
        applier._headRoot = rig.Body.headBoneTransform;
        // The maker logs each call, so the list shows how often a model was really built. It hands
        // models over inactive, which leaves showing them to TurnOnHead.
        applier._makeHead = (root, kind) =>
        {
            made.Add(kind);
            var model = new SceneObject("Head_" + kind, root);
            model.SetActive(false);
            return model;
        };

        applier.TurnOnHead(BodyType.Cat);
        var cat = applier.CurrentHead;
        applier.TurnOnHead(BodyType.TV);
        applier.TurnOnHead(BodyType.Cat);
        // This value adds no entry to the list of made heads, and the Cat head stays current and
        // visible.
        applier.TurnOnHead((BodyType)byte.MaxValue);

        Assert.Equal(new[] { BodyType.Cat, BodyType.TV }, made);
        Assert.Same(cat, applier.CurrentHead);
        Assert.True(cat.ActiveSelf);
        Assert.False(applier._headModels[BodyType.TV].ActiveSelf);
        Assert.Same(rig.Body.headBoneTransform, cat.Transform.Parent);
    }
}
