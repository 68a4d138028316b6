namespace Game.Core;

/// <summary>Remembers which mode is being played; load states set it, menus set <see cref="SceneId.MainMenu"/>.</summary>
public sealed class GameModeInfoService
{
    /// <summary>The current mode; <see cref="SceneId.Phase1"/> until first set.</summary>
    public SceneId SceneId { get; set; } = SceneId.Phase1;

    public void SetMode(SceneId sceneId) => SceneId = sceneId;
}
