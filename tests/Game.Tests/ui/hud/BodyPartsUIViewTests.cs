/*
 * Builds the body-parts panel on a small HUD rig and checks that slot colours and drop buttons
 * follow the parts on the player's body. Changes go in through the body or through a click on a
 * drop button, and the results are read from the images and buttons found by slot name. The panel
 * draws the body's state when it is made and then listens to it, so tests attach parts both before
 * and after that moment. A new rig is built for each test and disposed after it.
 */
using Engine;
using Engine.UI;
using Game.Gameplay.Player;
using Game.UI.Hud;

namespace Game.Tests.UI.Hud;

public sealed class BodyPartsUIViewTests : IDisposable
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    private readonly HudRig rig = new();

    public void Dispose() => rig.Dispose();

    private Color SlotColor(PartType slot) => rig.Ui.Find<Image>("Slot_" + slot).Color;

    private bool DropUsable(PartType slot) => rig.Ui.Find<Button>("Drop_" + slot).Interactable;

    /// <summary>
    /// The body is Green, so a Green part counts as own and a Red or Cat part as foreign, whichever
    /// slot it goes in.
    /// </summary>
    [Theory]
    [InlineData(PartType.LeftHand, BodyType.Green, true)]
    [InlineData(PartType.Body, BodyType.Green, true)]
    [InlineData(PartType.RightLeg, BodyType.Red, false)]
    [InlineData(PartType.LeftLeg, BodyType.Cat, false)]
    public void A_part_turns_its_slot_green_when_own_red_when_foreign_and_its_drop_grey_again(PartType slot, BodyType partKind, bool own)
    {
        var body = rig.Body(BodyType.Green);
        rig.Panel(body);
        // A new panel over an empty body starts grey with its drop buttons locked, which makes the
        // later colour changes meaningful.
        foreach (var type in Enum.GetValues<PartType>())
        {
            Assert.Equal(Grey, SlotColor(type));
            Assert.False(DropUsable(type));
        }

        body.AttachPlayerBodyPart(new BodyPart(slot, partKind), false);
        Assert.Equal(own ? Green : Red, SlotColor(slot));
        Assert.True(DropUsable(slot));
        // An update that repainted more than the changed slot would show up here.
        foreach (var other in Enum.GetValues<PartType>())
        {
            if (other != slot)
                Assert.Equal(Grey, SlotColor(other));
        }

        rig.Ui.Click("Drop_" + slot);
        // The click must take the part off the body itself, not just repaint the slot.
        Assert.False(body.IsPartPlaced(slot));
        Assert.Equal(Grey, SlotColor(slot));
        Assert.False(DropUsable(slot));
    }

    [Fact]
    public void The_panel_draws_the_parts_worn_before_it_was_made_and_a_foreign_part_over_an_own_one_turns_red()
    {
        var body = rig.Body(BodyType.Pink);
        body.AttachPlayerBodyPart(new BodyPart(PartType.RightHand, BodyType.Pink), false);
        rig.Panel(body);
        Assert.Equal(Green, SlotColor(PartType.RightHand));
        Assert.True(DropUsable(PartType.RightHand));

        // The foreign part replaces the own one without a drop in between, so the slot has to go
        // straight from green to red.
        body.AttachPlayerBodyPart(new BodyPart(PartType.RightHand, BodyType.Yellow), false);
        Assert.Equal(Red, SlotColor(PartType.RightHand));
    }

    [Fact]
    public void The_drop_button_drops_as_a_player_not_as_a_tutorial_and_only_its_own_slot()
    {
        var body = rig.Body(BodyType.Green);
        body.AttachPlayerBodyPart(new BodyPart(PartType.LeftHand, BodyType.Green), false);
        body.AttachPlayerBodyPart(new BodyPart(PartType.RightHand, BodyType.Red), false);
        rig.Panel(body);
        var dropped = new List<BodyPart>();
        // Subscribed after both parts are attached, so the list holds what the click alone causes.
        body.BodyPartDropped += (_, part) => dropped.Add(part);

        rig.Ui.Click("Drop_RightHand");

        var part = Assert.Single(dropped);
        Assert.Equal((PartType.RightHand, BodyType.Red), (part.PartType, part.BodyType));
        Assert.True(body.IsPartPlaced(PartType.LeftHand));
    }

    [Fact]
    public void A_destroyed_panel_stops_listening_to_the_body()
    {
        var body = rig.Body(BodyType.Green);
        var panel = rig.Panel(body);
        // The image is fetched while the panel still exists, because a search by name could not
        // find it after the destruction.
        var image = rig.Ui.Find<Image>("Slot_Body");
        EngineObject.Destroy(panel.SceneObject);
        // Destruction takes effect with the step. Attaching a part before it would still reach a
        // listening panel.
        rig.Host.Step();

        body.AttachPlayerBodyPart(new BodyPart(PartType.Body, BodyType.Green), false);

        Assert.Equal(Grey, image.Color);
        // A handler left subscribed could also fail on the destroyed objects, and that would
        // appear as an error in the log.
        Assert.Empty(rig.Windows.Log.Errors);
    }
}
