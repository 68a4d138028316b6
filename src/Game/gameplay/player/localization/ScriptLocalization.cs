using BrantelFramework;

namespace Game.Gameplay.Player;

/// <summary>
/// The game's own short texts: the pop-up of a part lying on the ground and the cataclysm warnings. Each
/// property reads its term's translation in the current language at every access, so a language switch
/// shows at once. None of our languages is written right to left, so no direction fixing is needed.
/// </summary>
public static class ScriptLocalization
{
    public const string TsunamiWarningTerm = "tsunami warning";
    public const string UpLavaWarningTerm = "Up Lava warning";
    public const string TornadoWarningTerm = "Tornado warning";
    public const string MrSootWarningTerm = "MrSoot warning";
    public const string BodyTerm = "BODY";
    public const string LeftHandTerm = "LeftHand";
    public const string LeftLegTerm = "LeftLeg";
    public const string RightHandTerm = "RightHand";
    public const string RightLegTerm = "RightLeg";
    public const string TakeTerm = "Take";
    public const string ChangeTerm = "Change";
    public const string OtherTerm = "Other";
    public const string YourTerm = "Your";

    public static string tsunami_warning => Get(TsunamiWarningTerm);

    public static string Up_Lava_warning => Get(UpLavaWarningTerm);

    public static string Tornado_warning => Get(TornadoWarningTerm);

    public static string MrSoot_warning => Get(MrSootWarningTerm);

    public static string BODY => Get(BodyTerm);

    public static string LeftHand => Get(LeftHandTerm);

    public static string LeftLeg => Get(LeftLegTerm);

    public static string RightHand => Get(RightHandTerm);

    public static string RightLeg => Get(RightLegTerm);

    public static string Take => Get(TakeTerm);

    public static string Change => Get(ChangeTerm);

    public static string Other => Get(OtherTerm);

    public static string Your => Get(YourTerm);

    private static string Get(string term) => TermLocalization.Current.GetTranslation(term);
}
