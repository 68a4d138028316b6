/*
 * Plays a first-episode round up to its victory state and then measures the win window found in
 * the scene. The test collects a whole body, teleports to the finish and waits for the state
 * machine. It then walks the body types that the config service offers for the phase and finds one
 * button per type by its name. Each button is measured in world rectangles against its face, the
 * panel and the buttons visited before it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Tests.Gameplay.Player.Death;
using Game.UI.Windows.WinWindow;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.UI.Windows;

/// <summary>The win window of a real first-episode round offers each next kind by its own face, inside its button.</summary>
public sealed class WinWindowFacesRoundTests
{
    [Fact]
    public void Each_next_character_button_shows_its_kinds_face_within_the_button_and_the_row_fits_the_panel()
    {
        using var round = new RoundPlay();
        Assert.True(round.CollectWholeBody(), "could not collect a whole body");
        round.Teleport(Game.Content.Phase1Level.Finish + new Vector3(0f, 0.4f, 0f));
        Assert.True(round.Host.RunUntil(() => round.Game.Machine.CurrentStateId == S.PhaseOneVictoryState, 30));
        round.Host.Step(3);
        var win = EngineObject.FindObjectOfType<WinWindow>();
        Assert.True(win != null, "no win window");

        var offered = ServiceLocator.Get<ConfigService>().GetAvailableBodyTypes(SceneId.Phase1);
        Assert.True(offered.Count >= 8, "fewer kinds offered than the row is made for: " + offered.Count);
        var panel = win.SceneObject.Transform.Find("Panel").SceneObject.GetComponent<RectTransform>().WorldRect;
        var faces = new HashSet<string>();
        var rects = new List<Rect>();
        foreach (var kind in offered)
        {
            var button = win.SceneObject.Transform.Find("Panel/Buttons/NextGame_" + kind);
            Assert.True(button != null, "no button for " + kind);
            var face = button.SceneObject.GetComponent<NextGameButton>().image;
            Assert.True(face.Enabled, kind + " shows no face");
            Assert.Equal("face_" + kind.ToString().ToLowerInvariant(), face.Sprite.IconName);
            faces.Add(face.Sprite.IconName);
            var buttonRect = button.SceneObject.GetComponent<RectTransform>().WorldRect;
            var faceRect = face.SceneObject.GetComponent<RectTransform>().WorldRect;
            Assert.True(Inside(faceRect, buttonRect), $"{kind}'s face {faceRect} spills out of its button {buttonRect}");
            Assert.True(Inside(buttonRect, panel), $"{kind}'s button {buttonRect} lies outside the window {panel}");
            // The list holds just the buttons already visited, so each pair is compared once and
            // no button is tested against itself.
            foreach (var other in rects)
                Assert.False(buttonRect.Overlaps(other), $"{kind}'s button {buttonRect} overlaps {other}");
            rects.Add(buttonRect);
        }
        // The set drops repeated icon names, so equal counts mean that no two kinds share a face.
        Assert.Equal(offered.Count, faces.Count);
        Assert.Empty(round.Game.Log.Errors);
    }

    /// <summary>
    /// Allows half a unit of overhang on each side: with an outer X of 10, an inner X of 9.5 still
    /// passes and 9.4 fails.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer)
        => inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
