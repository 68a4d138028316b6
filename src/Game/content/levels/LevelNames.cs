namespace Game.Content;

/// <summary>Template names of the main-mode levels and of the objects the game finds inside them.</summary>
public static class LevelNames
{
    public const string Phase1 = "Phase1";
    public const string Phase2 = "Phase2";
    public const string BabyPhase = "BabyPhase";
    public const string TutorialBotPoint = "TutorialBotPoint";

    /// <summary>Half the side of the square the episodes are played in.</summary>
    public const float EpisodeHalfSize = 32f;

    /// <summary>Centres of the four raised corners that stay dry when the lava rises.</summary>
    public const float TowerOffset = 25f;
    public const float TowerTop = 5.5f;
}
