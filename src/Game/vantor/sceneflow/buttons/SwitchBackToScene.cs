using Engine;

namespace Vantor
{
    /// <summary>
    /// The device's back key (Escape) switches to a named scene. The key listener stays silent during a
    /// transition, so a press then is lost rather than queued.
    /// </summary>
    public sealed class SwitchBackToScene : SceneComponent
    {
        /// <summary>Wins over <see cref="target_scene"/> when set.</summary>
        public string sceneName;
        public Scenes target_scene;

        Action<KeyCode> onKey;

        protected override void OnEnable()
        {
            onKey ??= ProcessKey;
            KeyListener.AddKey(KeyCode.Escape, onKey);
        }

        protected override void OnDisable()
        {
            if (onKey != null) KeyListener.OnKeyPressed -= onKey;
        }

        public void ProcessKey(KeyCode key)
        {
            if (key == KeyCode.Escape) Action();
        }

        public void Action()
        {
            if (string.IsNullOrEmpty(sceneName)) SceneLoader.SwitchToScene(target_scene, -1f);
            else SceneLoaderBase.SwitchToScene(sceneName, -1f);
        }
    }
}
