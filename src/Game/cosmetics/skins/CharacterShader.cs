namespace Game.Cosmetics.Skins;

/// <summary>
/// The shader name that characters' materials carry; the desktop draws such materials with the face, body
/// and legs pictures over the skin colour.
/// </summary>
public static class CharacterShader
{
    public const string Name = "Character";
}
