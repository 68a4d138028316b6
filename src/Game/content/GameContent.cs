namespace Game.Content;

/// <summary>Registers every scene, template and configuration asset the game authors.</summary>
public static class GameContent
{
    public static void RegisterAll()
    {
    }
}
