using Engine.UI;

namespace Vantor
{
    /// <summary>A click that switches to a named scene through a full transition; the loader refuses it while another runs.</summary>
    public sealed class GoToSceneButton : PointerClickBase
    {
        /// <summary>Wins over <see cref="target"/> when set.</summary>
        public string safeTarget;
        public Scenes target;
        /// <summary>Leaves the game mode behind: the next screen event carries no mode suffix.</summary>
        public bool resetGameMode;

        public string TargetSceneName => string.IsNullOrEmpty(safeTarget) ? target.ToString() : safeTarget;

        protected override void Click(PointerEventData eventData)
        {
            if (resetGameMode) AnalyticsManager.game_mode = 0;
            SceneLoaderBase.SwitchToScene(TargetSceneName, -1f);
        }
    }
}
