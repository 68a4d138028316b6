using BrantelFramework;
using Engine;

namespace Game.Services
{
    /// <summary>
    /// Reminds the player to come back: a reminder soon after the game loses focus (daytime only), one a day
    /// after quitting, and all of them withdrawn when the game is back in front.
    /// </summary>
    public sealed class NotificationsController : SceneComponent
    {
        public AndroidNotifications _androidNotification;
        public string _notificationLocalizationKey_one;
        public string _notificationLocalizationKey_two;
        public string _defaultTitle;

        // Without the channels and the permission no reminder would ever show.
        protected override void Start() => InitAndroidNotification();

        public void InitAndroidNotification()
        {
            _androidNotification.CancleNotification();
            _androidNotification.RequestAutorizations();
            _androidNotification.RequestDefaultNotificationsChannel();
            _androidNotification.RequestNotFocusNotificationsChannel();
        }

        public void ShowDefaultRandomNotification()
        {
            RandomMessage();
            _androidNotification.ShowDefaultNotification(_defaultTitle, "");
        }

        /// <summary>Picks the title: the second term one time in three, else the first.</summary>
        public void RandomMessage()
        {
            string term = GameRandom.Range(0, 3) == 1 ? _notificationLocalizationKey_two : _notificationLocalizationKey_one;
            _defaultTitle = TermLocalization.Current.GetTranslation(term);
        }

        public void CancelQuitNotifications()
        {
            if (Application.Platform == RuntimePlatform.Android) _androidNotification.CancleNotification();
        }

        protected override void OnApplicationFocus(bool focus)
        {
            if (focus)
            {
                CancelQuitNotifications();
                return;
            }
            RandomMessage();
            _androidNotification.ShowNotFocuscationNotification(_defaultTitle, "");
        }

        protected override void OnApplicationQuit() => ShowDefaultRandomNotification();
    }
}
