using Engine;

namespace Platform.Android;

/// <summary>
/// The platform's locale class: "getDefault" is the device's locale, "US" the locale names are asked in.
/// A locale names its language in English; the device's default speaks the system language unless a test
/// sets another name.
/// </summary>
public sealed class LocaleClass : IAndroidClass
{
    public const string Name = "java/util/Locale";

    /// <summary>The English name of the default locale's language; null follows the system language.</summary>
    public string DefaultDisplayLanguage { get; set; }

    public string ClassName => Name;

    public object CallStatic(string method, params object[] args)
        => method == "getDefault" ? new Locale(this) : throw new InvalidOperationException($"java.lang.NoSuchMethodError: {Name}.{method}");

    public object GetStatic(string field)
        => field == "US" ? new Locale(null) : throw new InvalidOperationException($"java.lang.NoSuchFieldError: {Name}.{field}");

    private sealed class Locale : IAndroidObject
    {
        private readonly LocaleClass _device;

        public Locale(LocaleClass device) => _device = device;

        public object Call(string method, object[] args)
        {
            if (method != "getDisplayLanguage") throw new InvalidOperationException($"java.lang.NoSuchMethodError: {Name}.{method}");
            if (_device == null) return "English";
            return _device.DefaultDisplayLanguage ?? Application.SystemLanguage;
        }
    }
}
