/*
 * Puts the two reminder titles into the current term table in three languages, then builds the
 * object that carries the notification centre and its controller. Build is the entry point and
 * returns the controller, already holding the centre and the two term keys.
 */
using BrantelFramework;
using Engine;
using Game.Services;

namespace Game.Content;

/// <summary>The come-back reminders: one object for the whole run, made with the first scene, and the two reminder titles.</summary>
public static class NotificationsContent
{
    public const string ObjectName = "Notifications";
    public const string TitleOneTerm = "Notifications/ComeBackTitle";
    public const string TitleTwoTerm = "Notifications/MissYouTitle";

    public static NotificationsController Build()
    {
        // The terms go in before the controller exists, so it cannot look up a title that is not
        // there yet.
        RegisterTerms();
        var obj = new SceneObject(ObjectName);
        obj.AddComponent<Singletoner>();
        var centre = obj.AddComponent<AndroidNotifications>();
        var controller = obj.AddComponent<NotificationsController>();
        controller._androidNotification = centre;
        // The controller gets keys, not texts; they must stay the ones RegisterTerms writes.
        controller._notificationLocalizationKey_one = TitleOneTerm;
        controller._notificationLocalizationKey_two = TitleTwoTerm;
        return controller;
    }

    private static void RegisterTerms()
    {
        var terms = TermLocalization.Current;
        Add(terms, TitleOneTerm, "Your parts are waiting! Come back and finish the body!", "Твои части ждут! Вернись и собери тело!", "Parçaların seni bekliyor! Geri dön ve bedeni tamamla!");
        Add(terms, TitleTwoTerm, "The bots miss you! Jump back into the round!", "Боты скучают! Возвращайся в игру!", "Botlar seni özledi! Tura geri dön!");
    }

    /// <summary>
    /// Another language needs a parameter here and a text in both calls above.
    /// </summary>
    private static void Add(TermLocalization terms, string term, string english, string russian, string turkish)
    {
        terms.SetTranslation("English", term, english);
        terms.SetTranslation("Russian", term, russian);
        terms.SetTranslation("Turkish", term, turkish);
    }
}
