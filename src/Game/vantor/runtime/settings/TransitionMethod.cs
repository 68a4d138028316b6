namespace Vantor
{
    /// <summary>How scene transitions fade; <see cref="Default"/> takes the settings' method.</summary>
    public enum TransitionMethod
    {
        Default = 0,
        Tween = 1,
        None = 2,
    }
}
