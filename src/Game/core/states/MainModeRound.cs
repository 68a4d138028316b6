namespace Game.Core;

/// <summary>
/// What sets one main mode's round apart: its scene, the music it plays, where its enter line is written,
/// whether the character check is logged, and whether it has cataclysms and a character select.
/// </summary>
public sealed record MainModeRound(
    SceneId Scene,
    SceneId MusicScene,
    MainModeRound.EnterLine EnterLineAt,
    bool LogCharacterCheck,
    bool Cataclysms,
    bool CharacterSelect)
{
    /// <summary>When the load writes the state's enter line, if at all.</summary>
    public enum EnterLine
    {
        None,
        BeforeLoadingScreen,
        AfterDependencies,
    }
}
