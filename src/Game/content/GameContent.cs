namespace Game.Content;

/// <summary>Registers every scene, template and configuration asset the game authors. Call once per engine world, before the first scene loads.</summary>
public static class GameContent
{
    public static void RegisterAll()
    {
        CoreDescriptions.Register();
        InitScene.Register();
        ProjectSettingsContent.Register();
    }
}
