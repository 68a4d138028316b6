using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The HUD's score: a small panel in the free strip right of the cataclysm countdown, clear of the booster
/// column and of the hint line below the countdown.
/// </summary>
public static class ScorePanelTemplate
{
    public const string Name = "ScorePanel";

    public static readonly Vector2 Size = new(200f, 68f);

    /// <summary>Right of the countdown (centred at the top, 220 wide), ending above the hint line below it.</summary>
    public static readonly Vector2 Position = new(270f, -54f);

    public static Template Register() => Templates.Register(Name, Build);

    private static SceneObject Build()
    {
        var so = new SceneObject(Name);
        var rt = so.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.SizeDelta = Size;
        rt.AnchoredPosition = Position;
        var background = so.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(18f);
        background.Color = UiBuild.PanelColor with { A = 0.85f };
        background.RaycastTarget = false;

        var caption = UiBuild.Label("Caption", rt, "SCORE", 17, new Vector2(0f, 19f), new Vector2(180f, 22f));
        caption.Color = new Engine.Color(1f, 0.82f, 0.3f);
        caption.FontStyle = FontStyle.Bold;
        // The number pulses to 1.2 times its size: its box leaves room for that inside the panel.
        var number = UiBuild.Label("ScoreText", rt, "0", 36, new Vector2(0f, -9f), new Vector2(170f, 40f));
        number.FontStyle = FontStyle.Bold;

        var score = so.AddComponent<ScoreText>();
        score.playerScore = FrameworkAssets.LoadVariable<PlayerScoreVariable>(FrameworkAssets.PlayerScore);
        score.scoreText = number;
        FloatingScoreTemplate.Add(rt);
        return so;
    }
}
