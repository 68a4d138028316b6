namespace Game.Core;

/// <summary>
/// An item that parses its record once and hands out the same object until an accepted fetch replaces it;
/// a reader that kept the old object keeps the old values.
/// </summary>
public abstract class CachedRemoteConfigItem<TRecord> : RemoteConfigItem<TRecord> where TRecord : class, new()
{
    /// <summary>The record as <typeparamref name="T"/>; asking for another record type is a caller's error and throws.</summary>
    public override T GetConfig<T>()
    {
        Record ??= Get();
        return (T)(object)Record;
    }
}
