/*
 * Builds the score gain popup under a given score panel: a holder with a star icon and a bold
 * label, driven by a FloatingScore component. Add hands that component its icon, label, upward
 * movement and the shared player score variable, then returns it.
 */
using System.Numerics;
using BrantelFramework;
using Engine.UI;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>The "+N" with a cup that rises from under the score panel when the score grows.</summary>
public static class FloatingScoreTemplate
{
    public const string Name = "FloatingScore";

    public static FloatingScore Add(RectTransform panel)
    {
        var holder = UiBuild.Centered(Name, panel, new Vector2(0f, -58f), new Vector2(160f, 40f));
        var cup = UiBuild.Centered("Cup", holder, new Vector2(-38f, 0f), new Vector2(30f, 30f)).AddComponent<Image>();
        cup.Sprite = Engine.UI.Sprite.Icon("star");
        cup.Color = new Engine.Color(1f, 0.82f, 0.3f);
        cup.RaycastTarget = false;
        var text = UiBuild.Label("Gain", holder, "+0", 28, new Vector2(18f, 0f), new Vector2(90f, 36f));
        text.Color = new Engine.Color(1f, 0.82f, 0.3f);
        text.FontStyle = Engine.UI.FontStyle.Bold;
        text.RaycastTarget = false;
        // Only the icon and label start hidden. The holder stays active because it carries the
        // FloatingScore component, which could not run on an inactive object.
        cup.SceneObject.SetActive(false);
        text.SceneObject.SetActive(false);
        var floating = holder.SceneObject.AddComponent<FloatingScore>();
        floating.playerScore = FrameworkAssets.LoadVariable<PlayerScoreVariable>(FrameworkAssets.PlayerScore);
        floating._scoreText = text;
        floating._imageCup = cup;
        floating._moveSpeed = 40f;
        floating._moveDirection = Vector3.UnitY;
        return floating;
    }
}
