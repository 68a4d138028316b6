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

    [Fact]
    public void The_shown_card_is_a_small_card_just_over_its_part_facing_the_camera()
    {
        using var round = new RoundPlay();
        var part = round.OwnPartsOnGround()[0];
        round.Teleport(part.Transform.Position + new Vector3(0f, 0.1f, 0f));
        Assert.True(round.Host.RunUntil(() => part.IsPopUpViewShow, 60));
        round.Host.StepSeconds(0.5f);

        var corners = new Vector3[4];
        part.PopUpView.canvas.GetComponent<Engine.UI.RectTransform>().GetWorldCorners(corners);
        float width = Vector3.Distance(corners[1], corners[2]);
        float height = Vector3.Distance(corners[0], corners[1]);
        float bottom = MathF.Min(corners[0].Y, corners[3].Y);
        // About a metre across: readable from the follow camera, and no wall over the scene.
        Assert.InRange(width, 0.8f, 1.6f);
        Assert.InRange(height, 0.4f, 0.9f);
        // Over the part (a standing leg is the tallest piece), not over the heads of those round it.
        var piece = part.meshes[0].Transform;
        float partTop = piece.Position.Y + piece.LossyScale.Y;
        Assert.InRange(bottom - partTop, 0f, 0.6f);
        var facing = Vector3.Normalize(Vector3.Cross(corners[2] - corners[1], corners[0] - corners[1]));
        Assert.True(MathF.Abs(Vector3.Dot(facing, Camera.Main.Transform.Forward)) > 0.95f, "the card is not turned to the camera");
        Assert.NotNull(part.PopUpView.canvas.Transform.Find("Card"));
    }
}
