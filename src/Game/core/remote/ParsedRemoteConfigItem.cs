namespace Game.Core;

/// <summary>An item that parses a fresh record on every read; another record type reads as no record.</summary>
public abstract class ParsedRemoteConfigItem<TRecord> : RemoteConfigItem<TRecord> where TRecord : class, new()
{
    public override T GetConfig<T>() => Get() as T;
}
