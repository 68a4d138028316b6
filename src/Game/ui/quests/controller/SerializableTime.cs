using System.Globalization;
using Game.Core;

namespace Game.QuestsModule;

/// <summary>
/// A date-time kept as invariant-culture general text ("12/18/2026 07:11:47", whole seconds, no zone). Text
/// that does not parse reads as the minimum date-time, so a day saved that way counts as long past.
/// </summary>
[Serializable]
public class SerializableTime : ISerializationCallbackReceiver
{
    public string _serializedTime = string.Empty;

    [NonSerialized]
    public DateTime value = DateTime.MinValue;

    public SerializableTime()
    {
    }

    public SerializableTime(DateTime value)
    {
        this.value = value;
    }

    public void OnBeforeSerialize() => _serializedTime = value.ToString(CultureInfo.InvariantCulture);

    public void OnAfterDeserialize()
    {
        // A parsed time carries no zone and counts as local time.
        value = DateTime.TryParse(_serializedTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)
            ? DateTime.SpecifyKind(parsed, DateTimeKind.Unspecified)
            : DateTime.MinValue;
    }
}
