namespace Vantor.Audio
{
    /// <summary>What an <see cref="AudioToggle"/> switches.</summary>
    public enum Toggles
    {
        MusicDeprecated = 0,
        Sounds = 1,
        Vibro = 2,
        FX = 3,
        Music = 4,
        Voice = 5,
    }
}
