using Vantor;

namespace Game.Content
{
    /// <summary>The pause panel's own way back to the game.</summary>
    public sealed class PauseResumeButton : ButtonClickHandler
    {
        protected override void OnButtonClick() => PauseManager.SetPause(false);
    }
}
