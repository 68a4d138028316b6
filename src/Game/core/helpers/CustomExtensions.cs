namespace Game.Core;

public static class CustomExtensions
{
    /// <summary>False for no object, else its own answer.</summary>
    public static bool IsAlive(this IAlive obj) => obj is Engine.EngineObject engineObject ? engineObject && obj.IsAlive : obj != null && obj.IsAlive;
}
