namespace Game.Content;

/// <summary>Registers the main-mode levels, their ground parts and the episodes' bot.</summary>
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
        BotTemplate.Register();
    }
}
