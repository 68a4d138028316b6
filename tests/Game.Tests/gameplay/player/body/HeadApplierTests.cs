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

        applier.TurnOnHead(BodyType.Frog);
        Assert.Equal(BodyType.Frog, applier.CurrentBodyType);
        Assert.Equal(2, colourCalls);
        Assert.Same(applier._headModels[BodyType.TV], applier.CurrentHead);
    }
}
