using Engine;
using Platform.RemoteConfig;

namespace Game.Core;

/// <summary>
/// One remote key: its default JSON (also the reference shape), the text in force and where it came from.
/// At start-up it takes the kept text when that is still good, else the default; after the fetch it takes
/// the fetched text only when it is JSON, has the default's top-level names, reads as the record type,
/// passes the item's own check and differs from the kept text. Anything else keeps what it has.
/// </summary>
public abstract class FBRemoteConfigItem : SceneComponent, IFBRemoteConfigItem
{
    private const string ParseFallbackLine = "<color=orange>FBRemote:Failed to parse JSON for parameter. Or not loaded Use Default.:";

    // Set by the scene data.
    internal RemoteConfigType _remoteConfigType;
    internal string _paramName;
    internal string _jsonDefault;
    internal string _fakeEditorRemote;

    private RemoteConfigState _remoteConfigState;
    private string _currentParamValue;
    private ZEZSavedDataSE _zEZSavedDataSE;

    /// <summary>Raised when this item has accepted a fetched text.</summary>
    public event Action OnRemoteLoadingDone;

    public RemoteConfigType RemoteConfigType => _remoteConfigType;

    public string ParamName => _paramName;

    public string CurrentParamValue => _currentParamValue;

    public string JsonDefault => _jsonDefault;

    public string JsonFakeEditorRemote => _fakeEditorRemote;

    public RemoteConfigState RemoteConfigState => _remoteConfigState;

    /// <summary>Sets the key (and the key text asked of the service, always the key's name) and the default text.</summary>
    internal void Configure(RemoteConfigType remoteConfigType, string jsonDefault, string fakeEditorRemote = null)
    {
        _remoteConfigType = remoteConfigType;
        _paramName = remoteConfigType.ToString();
        _jsonDefault = jsonDefault;
        _fakeEditorRemote = fakeEditorRemote;
    }

    /// <summary>Takes the start value: the kept text when it is of this version and shape, else the default.</summary>
    public void InitDefaultParams(ZEZSavedDataSE zEZSavedDataSE)
    {
        _zEZSavedDataSE = zEZSavedDataSE ?? new ZEZSavedDataSE();
        if (!_zEZSavedDataSE.TryGet(_remoteConfigType, out var kept))
        {
            _currentParamValue = _jsonDefault;
            _remoteConfigState = RemoteConfigState.UseDefault;
        }
        else
        {
            bool versionMatches = _zEZSavedDataSE.IsAppVersionMatch();
            bool shapeMatches = ValidateMatchingSchema(_jsonDefault, kept);
            if (versionMatches && shapeMatches)
            {
                _currentParamValue = kept;
                _remoteConfigState = RemoteConfigState.UseFromSave;
            }
            else
            {
                if (!versionMatches)
                    ItemLog($"FBRemote: {_remoteConfigType} state:{_remoteConfigState} InitDefaultParams -App version not match. Its first lauch or app been updated lastAppVersion={_zEZSavedDataSE.lastAppVersion} \n _default={_jsonDefault}\n fromSave={kept}");
                if (!shapeMatches)
                    ItemLog($"FBRemote: {_remoteConfigType} state:{_remoteConfigState} InitDefaultParams -ERROR! JSON from save does NOT match schema. Using default value. \n _default={_jsonDefault}\n fromSave={kept}");
                _currentParamValue = _jsonDefault;
                _zEZSavedDataSE.AddOrUpdate(_remoteConfigType, _jsonDefault);
                _remoteConfigState = RemoteConfigState.UseDefault;
            }
        }
        ReinitRemoteParam();
        ItemLog($"FBRemote: {_remoteConfigType} state:{_remoteConfigState} InitDefaultParams \n {_currentParamValue}");
    }

    /// <summary>Looks at the text the service reports as active for this key.</summary>
    public virtual void DoneRemoteRefresh()
        => DoneRemoteRefresh(RemoteConfigClient.DefaultInstance.GetValue(_paramName).StringValue);

    /// <summary>The acceptance rule applied to <paramref name="fetched"/>; logs one line either way.</summary>
    internal void DoneRemoteRefresh(string fetched)
    {
        _zEZSavedDataSE ??= new ZEZSavedDataSE();
        // A quiet parse: a key without a remote value is the common case and deserves one line, not two.
        bool valid = !JsonValidator.IsNullOrEmpty(fetched) && JsonText.TryParse(fetched, out _, out _);
        bool shapeMatches = valid && JsonValidator.HasMatchingSchema(_jsonDefault, fetched) && ValidateMatchingSchema(_jsonDefault, fetched);
        string customFailure = null;
        bool customPasses = shapeMatches && CustomValidate(fetched, out customFailure);
        bool alreadyKept = customPasses && _zEZSavedDataSE.IsJSONPresentInSave(_remoteConfigType, fetched);

        if (customPasses && !alreadyKept)
        {
            _zEZSavedDataSE.AddOrUpdate(_remoteConfigType, fetched);
            _remoteConfigState = RemoteConfigState.UseRemote;
            _currentParamValue = fetched;
            ReinitRemoteParam();
            RaiseRemoteLoadingDone();
            ItemLog($"FBRemote: {_remoteConfigType}  state:{_remoteConfigState}  _paramName={_paramName}  !!! DoneRemoteRefresh \n {_currentParamValue}");
            return;
        }

        string reason;
        if (!valid)
            reason = "Error! Remote config invalid.";
        else if (!shapeMatches)
            reason = "Error! Remote config struct not equal.";
        else if (customPasses)
            reason = "Remote config already present in save.";
        else
            reason = "Error! Custom validate been failed!";
        string line = $"FBRemote: {_remoteConfigType}  state:{_remoteConfigState} _paramName={_paramName} {reason} Ignore ReinitRemoteParam \n _currentParamValue={_currentParamValue}\n gottenRemote={fetched}";
        if (customFailure != null)
            line += "\n unusable=" + customFailure;
        ItemLog(line);
    }

    /// <summary>Editor test command: the default text in force, without re-parsing or a state change.</summary>
    public void TestSetDefParams() => _currentParamValue = _jsonDefault;

    /// <summary>Editor test command: the fake remote text in force, without re-parsing or a state change.</summary>
    public void TestSetFakeRemoteParams() => _currentParamValue = _fakeEditorRemote;

    public abstract T GetConfig<T>() where T : class;

    protected abstract bool ValidateMatchingSchema(string defaultJson, string inputJson);

    /// <summary>The item's own check of a well-shaped fetched text; <paramref name="failure"/> says what is unusable.</summary>
    protected abstract bool CustomValidate(string remoteJSON, out string failure);

    /// <summary>Parses the record anew from the text in force.</summary>
    protected abstract void ReinitRemoteParam();

    /// <summary>Same as <see cref="ParseJsonParameter{T}"/>: every call yields a new record, <paramref name="instance"/> is not used.</summary>
    public static T ParseAndLinkJsonParameter<T>(T instance, string jsonString, string deafultValue) where T : class, new()
        => ParseJsonParameter<T>(jsonString, deafultValue);

    /// <summary>
    /// A new record from <paramref name="jsonString"/>; when that is missing or not JSON, from the default
    /// text. Fields absent from the text keep their code defaults. Never throws: a default text that does not
    /// read either gives a record of code defaults, with an error line.
    /// </summary>
    public static T ParseJsonParameter<T>(string jsonString, string deafultValue) where T : class, new()
    {
        if (!JsonValidator.IsNullOrEmpty(jsonString) && JsonValidator.IsValidJson(jsonString) && TryRead(jsonString, out T record, out _))
            return record;
        ItemLog(ParseFallbackLine);
        if (TryRead(deafultValue, out T fallback, out var error))
            return fallback;
        Log.Error($"FBRemote: the default JSON of {typeof(T).Name} does not read ({error}); using code defaults");
        return new T();
    }

    /// <summary>An array of records from a JSON array text, else from the default text; never throws.</summary>
    public static T[] ParseJsonParameterArray<T>(string jsonString, string defaultValue)
    {
        if (!JsonValidator.IsNullOrEmpty(jsonString) && JsonValidator.IsValidJson(jsonString) && TryRead(jsonString, out T[] records, out _))
            return records;
        ItemLog(ParseFallbackLine);
        if (TryRead(defaultValue, out T[] fallback, out var error))
            return fallback;
        Log.Error($"FBRemote: the default JSON of {typeof(T).Name}[] does not read ({error}); using an empty array");
        return Array.Empty<T>();
    }

    private static bool TryRead<T>(string json, out T value, out string error)
    {
        value = default;
        if (!JsonText.TryParse(json, out var token, out error))
            return false;
        try
        {
            value = JsonFieldReader.Read<T>(token);
            return true;
        }
        catch (JsonFieldReadException e)
        {
            error = e.Message;
            return false;
        }
    }

    private void RaiseRemoteLoadingDone()
    {
        var handlers = OnRemoteLoadingDone;
        if (handlers == null)
            return;
        foreach (Action handler in handlers.GetInvocationList())
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{GetType().Name}.OnRemoteLoadingDone");
            }
        }
    }

    private static void ItemLog(string line)
    {
        if (ZEZLog.LogEnabled)
            DebugDispatcher.Log(line);
    }
}
