namespace BrantelFramework;

/// <summary>
/// What a modifiable counter needs of its variable asset: the default value is the base number, the
/// current value holds the last effective number (setting it announces the change).
/// </summary>
public interface IModifiableCounterVariable<T>
{
    T DefaultValue { get; }

    T Value { get; set; }
}
