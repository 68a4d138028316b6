namespace Game.Core;

/// <summary>
/// An item whose text reads as <typeparamref name="TRecord"/>. The concrete item keeps the record in a
/// field of its own through <see cref="Record"/>.
/// </summary>
public abstract class RemoteConfigItem<TRecord> : FBRemoteConfigItem where TRecord : class, new()
{
    /// <summary>The record parsed from the text in force (null until first parsed).</summary>
    protected abstract TRecord Record { get; set; }

    /// <summary>A new record from the text in force, or from the default text when that does not read.</summary>
    public TRecord Get() => ParseAndLinkJsonParameter(Record, CurrentParamValue, JsonDefault);

    protected override void ReinitRemoteParam() => Record = Get();

    protected override bool ValidateMatchingSchema(string defaultJson, string inputJson)
        => JsonSchemaValidator.HasMatchingSchema<TRecord>(defaultJson, inputJson);

    /// <summary>Refuses a record with a value its readers cannot use; records without ranges pass.</summary>
    protected override bool CustomValidate(string remoteJSON, out string failure)
    {
        failure = null;
        if (!JsonText.TryParse(remoteJSON, out var token, out var error))
        {
            failure = error;
            return false;
        }
        TRecord record;
        try
        {
            record = JsonFieldReader.Read<TRecord>(token);
        }
        catch (JsonFieldReadException e)
        {
            failure = e.Message;
            return false;
        }
        failure = (record as IRemoteRecordCheck)?.FindUnusableValue();
        return failure == null;
    }
}
