using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>A horizontal fill that follows the running transition's load progress while it is shown.</summary>
    public sealed class LoadingProgressBar : SceneComponent
    {
        // Set by the template.
        internal Image fill;

        readonly Action<float> onProgress;

        public LoadingProgressBar() => onProgress = SetProgress;

        protected override void OnEnable()
        {
            SetProgress(0f);
            SceneLoaderBase.OnLoadProgressChange += onProgress;
        }

        protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= onProgress;

        void SetProgress(float progress)
        {
            if (fill != null) fill.FillAmount = progress;
        }
    }
}
