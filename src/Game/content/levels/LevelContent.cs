namespace Game.Content;

/// <summary>Registers the main-mode levels, their ground parts and the level preview scene.</summary>
public static class LevelContent
{
    public static void Register()
    {
        GroundPartTemplates.Register();
        Phase1Level.Register();
        Phase2Level.Register();
        BabyPhaseLevel.Register();
        RedGreenLightLevel.Register();
        LocationLevels.Register();
        LevelPreviewScene.Register();
    }
}
