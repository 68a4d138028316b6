using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>One language the player can choose: the name shown to the player and the code handed to the localisation package.</summary>
public class Language : ConfigAsset
{
    internal Sprite flag;
    internal string displayName;
    internal string languageCode;

    public Sprite Flag => flag;

    /// <summary>The language's name as shown to the player ("English", "Русский").</summary>
    public string DisplayName => displayName;

    /// <summary>The localisation package's code: "English", "Russian" or "Turkish".</summary>
    public string LanguageCode => languageCode;
}
