namespace Game.Core;

/// <summary>
/// A record that knows the ranges its readers can use. A fetched record with a value outside them (a
/// negative count, a percentage above 100, an index below 0) is refused and the item keeps what it has.
/// </summary>
public interface IRemoteRecordCheck
{
    /// <summary>Null when every value is usable, else a short description of the first one that is not.</summary>
    string FindUnusableValue();
}
