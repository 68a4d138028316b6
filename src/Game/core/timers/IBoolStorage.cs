namespace Game.Core;

/// <summary>Flags by string key.</summary>
public interface IBoolStorage
{
    void SetBool(string nameField, bool value);

    bool TryGetBool(string nameField, out bool value);
}
