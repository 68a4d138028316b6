using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Content;

/// <summary>
/// Preview scenes of the main-mode levels ("Phase1Preview", "Phase2Preview", "BabyPhasePreview"): sky,
/// sun and main camera, then <see cref="LevelPreviewSetup"/> builds the round through the game factory.
/// </summary>
public static class LevelPreviewScene
{
    public const string Phase1 = "Phase1Preview";
    public const string Phase2 = "Phase2Preview";
    public const string BabyPhase = "BabyPhasePreview";

    public static void Register()
    {
        SceneManager.Register(Phase1, scene => Build(SceneId.Phase1));
        SceneManager.Register(Phase2, scene => Build(SceneId.Phase2));
        SceneManager.Register(BabyPhase, scene => Build(SceneId.BabyPhase));
    }

    private static void Build(SceneId mode)
    {
        var sky = mode == SceneId.Phase2 ? Color.FromHex("#F3C98B") : Color.FromHex("#8CC8F2");
        OutdoorScene.Setup(new Color(0.45f, 0.47f, 0.52f), sky, 45f, 140f);
        var setup = new SceneObject("LevelPreviewSetup").AddComponent<LevelPreviewSetup>();
        setup.Mode = mode;
    }
}
