using System.Numerics;
using Engine;
using Game.Gameplay.Player;
using Game.Tests.Gameplay.Player.Death;

namespace Game.Tests.Gameplay.Player.Ground;

/// <summary>The pop-up of a part lying in a real first-episode round as the player walks in and out of its reach.</summary>
public sealed class PopUpInRoundTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void Stepping_back_into_reach_while_the_pop_up_shrinks_leaves_it_shown(int framesAway)
    {
        using var round = new RoundPlay();
        var part = round.OwnPartsOnGround()[0];
        var at = part.Transform.Position + new Vector3(0f, 0.1f, 0f);
        round.Teleport(at);
        Assert.True(round.Host.RunUntil(() => part.IsPopUpViewShow, 60));
        round.Host.StepSeconds(0.5f);
        var canvas = part.PopUpView.canvas;
        var shownScale = canvas.Transform.LocalScale;
        Assert.NotEqual(Vector3.Zero, shownScale);

        round.Actor.Teleport(at + new Vector3(6f, 0f, 0f));
        Assert.True(round.Host.RunUntil(() => !part.IsPopUpViewShow, 30));
        round.Host.Step(framesAway);
        Assert.True(canvas.ActiveSelf, "the hide had already finished");
        round.Actor.Teleport(at);
        Assert.True(round.Host.RunUntil(() => part.IsPopUpViewShow, 30));

        round.Host.StepSeconds(0.6f);
        Assert.True(part.PopUpView.IsShown);
        Assert.Equal(shownScale, canvas.Transform.LocalScale);
    }
}
