/*
 * Plays two-finger pinches into a gesture service and counts the twists that reach a listener, to
 * pin down when a screen zone lets one through. Setup builds the service, the canvas, the zone and
 * its filter, and Pinch then plays the touches over several host steps. Setup has to come first,
 * because it fixes the screen size that the touch coordinates are measured against and hooks up
 * the list the tests read.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.Services;

namespace Game.Tests.Gameplay.Player.Gestures;

public sealed class TwistScreenZoneGestureFilterTests
{
    private static (GestureService Service, List<Gesture> Heard, TwistScreenZoneGestureFilter Filter) Setup(ServicesGame game)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var service = new GestureService(15f);
        ServiceLocator.SetService<IGestureService>(service);
        ServiceLocator.Get<IUpdateService>().RegisterObject(service);
        var heard = new List<Gesture>();
        service.OnTwistGestureDetected += heard.Add;

        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var zoneObject = new SceneObject("PinchZone", canvasObject.Transform);
        var zone = zoneObject.AddComponent<RectTransform>();
        // The right half of the screen.
        zone.AnchorMin = new Vector2(0.5f, 0f);
        // On the 1280 by 720 screen set above, these anchors with no extra size make the zone span
        // x 640 to 1280 over the full height.
        zone.AnchorMax = new Vector2(1f, 1f);
        zone.SizeDelta = Vector2.Zero;
        var filter = zoneObject.AddComponent<TwistScreenZoneGestureFilter>();
        filter.zoneTransform = zone;
        game.Host.Step();
        return (service, heard, filter);
    }

    private static void Pinch(ServicesGame game, Vector2 first, Vector2 second)
    {
        var input = game.Host.Input;
        input.TouchDown(0, first);
        input.TouchDown(1, second);
        game.Host.Step();
        // Only the second finger moves, away from the first, so the first touch is tested where it was put.
        input.TouchMove(1, second + Vector2.Normalize(second - first) * 30f);
        game.Host.Step();
        input.TouchUp(0);
        input.TouchUp(1);
        game.Host.Step(2);
    }

    /// <summary>
    /// The second row puts the first touch exactly on the zone's left edge, x 640, which counts as
    /// inside. The last row swaps the fingers of the first, so a second finger inside the zone does
    /// not help.
    /// </summary>
    [Theory]
    [InlineData(900f, 360f, 300f, 360f, true)]
    [InlineData(640f, 360f, 300f, 360f, true)]
    [InlineData(300f, 360f, 900f, 360f, false)]
    public void Only_a_twist_whose_first_touch_lies_in_the_zone_gets_through(float firstX, float firstY, float secondX, float secondY, bool delivered)
    {
        using var game = new ServicesGame();
        var (_, heard, _) = Setup(game);

        Pinch(game, new Vector2(firstX, firstY), new Vector2(secondX, secondY));

        Assert.Equal(delivered ? 1 : 0, heard.Count);
    }

    [Fact]
    public void A_destroyed_filter_stops_filtering()
    {
        using var game = new ServicesGame();
        var (_, heard, filter) = Setup(game);
        EngineObject.Destroy(filter);
        game.Host.Step();

        // Both fingers stay left of x 640, where a live filter holds the twist back, so hearing it
        // shows that the filter no longer has a say.
        Pinch(game, new Vector2(100f, 360f), new Vector2(200f, 360f));

        Assert.Single(heard);
    }
}
