using BrantelFramework;
using Game.Gameplay.World;

namespace Game.UI.Hud;

/// <summary>The localisation terms of the cataclysm warning banner.</summary>
public static class CataclysmWarningTerms
{
    public const string Tornado_warning = "Tornado warning";
    public const string tsunami_warning = "tsunami warning";
    public const string Up_Lava_warning = "Up Lava warning";
    public const string MrSoot_warning = "MrSoot warning";

    /// <summary>The term of <paramref name="type"/>; false for a type without a banner (Ball).</summary>
    public static bool TryGetTerm(Cataclysm type, out string term)
    {
        term = type switch
        {
            Cataclysm.Tornado => Tornado_warning,
            Cataclysm.Tsunami => tsunami_warning,
            Cataclysm.Lava => Up_Lava_warning,
            Cataclysm.MrSoot => MrSoot_warning,
            _ => null,
        };
        return term != null;
    }

    public static string Translate(string term) => TermLocalization.Current.GetTranslation(term);
}
