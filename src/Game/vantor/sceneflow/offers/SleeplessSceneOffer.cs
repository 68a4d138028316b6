namespace Vantor
{
    /// <summary>The game's screen-sleep rule; no scene keeps the screen awake on its own, so it stays out of the registry.</summary>
    [InitializeSceneOffer]
    public sealed class SleeplessSceneOffer : SleeplessSceneBaseOffer
    {
        static readonly HashSet<string> slepless_scenes = new();

        public override ICollection<string> ScenesList() => slepless_scenes;
    }
}
