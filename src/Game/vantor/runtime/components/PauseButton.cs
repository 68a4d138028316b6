namespace Vantor
{
    /// <summary>A button that sets the maker's pause to its <see cref="pause"/> value.</summary>
    public sealed class PauseButton : ButtonClickHandler
    {
        public bool pause;

        protected override void OnButtonClick() => PauseManager.SetPause(pause);
    }
}
