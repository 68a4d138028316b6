using Engine;

namespace BrantelFramework;

/// <summary>One language the player can choose: the name shown to the player and the code handed to the localisation package.</summary>
public class Language : ConfigAsset
{
    internal string displayName;
    internal string languageCode;

    /// <summary>The language's name as shown to the player ("English", "Русский").</summary>
    public string DisplayName => displayName;

    /// <summary>The localisation package's code: "English", "Russian" or "Turkish".</summary>
    public string LanguageCode => languageCode;
}
