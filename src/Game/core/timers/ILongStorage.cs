namespace Game.Core;

/// <summary>Signed 64-bit values by string key.</summary>
public interface ILongStorage
{
    void SetLong(string nameField, long value);

    bool TryGetLong(string nameField, out long value);
}
