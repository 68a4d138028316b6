namespace Game.Core;

/// <summary>An object whose stored form differs from its live form: told before it is written and after it is read.</summary>
public interface ISerializationCallbackReceiver
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
