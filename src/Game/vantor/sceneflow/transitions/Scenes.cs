namespace Vantor
{
    /// <summary>The game's scene names: a scene's name is its value's name.</summary>
    public enum Scenes
    {
        None = 0,
        MainMenu = 1,
        RateMeScene = 2,
        GameScene = 4,
        BootstrapScene = 5,
        Root = 6,
        DistributionScene = 7,
    }
}
