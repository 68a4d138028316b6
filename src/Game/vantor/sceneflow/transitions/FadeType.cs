namespace Vantor
{
    /// <summary>How a transition covers the screen; every value but <see cref="Standard"/> fades by radial fill.</summary>
    public enum FadeType
    {
        /// <summary>A coloured overlay fading by alpha.</summary>
        Standard = 0,
        FillAmount = 1,
        Animation = 2,
    }
}
