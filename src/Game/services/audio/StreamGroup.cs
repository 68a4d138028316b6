namespace Vantor
{
    /// <summary>The sound groups as the game addresses them, in the order the settings list them.</summary>
    public enum StreamGroup
    {
        FX = 0,
        VOICE = 1,
        MUSIC = 2,
    }
}
