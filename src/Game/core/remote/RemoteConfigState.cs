namespace Game.Core;

/// <summary>Where the JSON text an item has in force came from.</summary>
public enum RemoteConfigState
{
    None = 0,
    UseDefault = 1,
    UseRemote = 2,
    UseFromSave = 3,
}
