/*
 * Defines the hint's two channels and its line template, and attaches the component that uses them
 * to the player. Register has to run before AddTo, which looks up the template and the channels by
 * the same constants.
 */
using Engine;
using Game.Gameplay.Player;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>The hint booster's two channels and the line it draws from the player to its target.</summary>
public static class HintAssets
{
    public const string HintActivated = "HintActivated";
    public const string HintDisabled = "HintDisabled";
    public const string HintLine = "HintLine";
    public const float LineWidth = 0.18f;

    private static readonly Color LineColor = new(1f, 0.92f, 0.2f, 0.9f);

    public static void Register()
    {
        // The loop variable is new in each pass, so each factory keeps its own channel name.
        foreach (var name in new[] { HintActivated, HintDisabled })
            Resources.Register(ChannelsFolder + "/" + name, () => new BrantelFramework.VoidEventChannel { Name = name });
        Templates.Register(HintLine, BuildLine);
    }

    private static SceneObject BuildLine()
    {
        var root = new SceneObject(HintLine);
        var line = root.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.UseWorldSpace = true;
        line.StartWidth = LineWidth;
        // The line tapers from 0.18 at its first point to 0.09 at its second, and its alpha drops
        // from 0.9 to 0.6, so the two ends can be told apart.
        line.EndWidth = LineWidth * 0.5f;
        line.StartColor = LineColor;
        line.EndColor = LineColor with { A = 0.6f };
        // The material has to be transparent for the alpha of the line's colours to show.
        line.SharedMaterial = new Material { Name = HintLine, Color = Color.White, Transparent = true, Lit = false };
        return root;
    }

    /// <summary>The hint on the player: the line template, the two channels and the booster's flag.</summary>
    public static void AddTo(SceneObject player, Body body)
    {
        var hints = player.AddComponent<PlayerHints>();
        hints.lineRendererPrefab = Templates.Get(HintLine);
        hints.hintActivated = LoadChannel<BrantelFramework.VoidEventChannel>(HintActivated);
        hints.hintDisabled = LoadChannel<BrantelFramework.VoidEventChannel>(HintDisabled);
        // This flag belongs to RewardBoosterAssets and is not created by Register here, so it must
        // be registered separately before the player is fitted.
        hints.isBoosterActive = LoadVariable<BrantelFramework.BoolVariable>(RewardBoosterAssets.HintBoosterOn);
        hints.body = body;
        hints.hintVerticalOffset = 1f;
    }
}
