/*
 * Decides whether the dialogue may appear, shows and hides it, and holds the counters and flags
 * that the rating flow changes. ShowDialogue asks CanShow unless told not to, then
 * SetDialogueState records the new state, switches the template's panel if that is the chosen
 * form, and on hiding sets when the next show is allowed. EnsureInitialized loads the counters and
 * subscribes to the star, rate and close events, so code that reads the counters calls it first.
 */
using Engine;
using Engine.Storage;
using Platform.Device;
using Vantor.Audio;

namespace Vantor
{
    /// <summary>
    /// The rate-me dialogue: a star rating that starts the in-app review after a positive one. Shown either by
    /// a scene offer (its own scene, "RateMeScene") or as the template "RateMeModuleRes/RateMeCanvas" over the
    /// current scene. Three counters in the preferences block it for good after one positive rating, two
    /// negative ones or three closes without a rating.
    /// </summary>
    public static partial class RateMeModule
    {
        public enum DialogState
        {
            Hide = 0,
            /// <summary>
            /// SetDialogueState only records this state and loads no scene, so the scene has to be
            /// opened elsewhere.
            /// </summary>
            ShowWithScene = 1,
            ShowTemplateOnly = 2,
        }

        public const string resourcesFolder = "RateMeModuleRes/";
        public const string templateName = "RateMeCanvas";
        public const string textAssetName = "RateMeText";
        public const string dialogueKey = "vantor_rateme_dialogue";
        public const string closedKey = "RateMeModule:closed";
        public const string negativeKey = "RateMeModule:negative";
        public const string positiveKey = "RateMeModule:positive";
        public const int blockDialogAfterNegativeReviewLimit = 2;
        public const int blockDialogAfterCloseLimit = 3;
        public const float autoReviewDelay = 1f;

        static int countOfCloseDialog;
        static int countOfNegativeReview;
        static int countOfPositiveReview;
        static float dialogInterval = 60f;
        /// <summary>
        /// Holds the time after which the next show is allowed, not the time of the last one:
        /// hiding at 100 with an interval of 60 stores 160.
        /// </summary>
        static float lastDialogTime;
        static DialogState dialogState;
        static PlayingSound activeSound;
        static Routine delayToAutoReciew;
        /// <summary>
        /// The flag of the latest star; it decides what the rate button, the delay and the close
        /// button count.
        /// </summary>
        static bool positive;
        static SceneObject rate_me_panel;
        static SafeEvent<Action<bool>> closeDialogue;
        static bool initialized;

        static readonly Action<bool, float> onStarClicked = OnRateStarClicked;
        static readonly Action onRateClicked = OnRateButtonClicked;
        static readonly Action onClose = OnDialogClosed;
        static readonly Action onReviewCompleted = OnReviewCompleted;

        /// <summary>Raised when the dialogue ends, with whether the rating was positive.</summary>
        public static event Action<bool> OnCloseDialogue
        {
            add
            {
                // Adding a listener also connects the module to the buttons and stars, even if
                // nothing has used the counters yet.
                EnsureInitialized();
                closeDialogue += value;
            }
            remove => closeDialogue -= value;
        }

        public static int ClosedCount { get { EnsureInitialized(); return countOfCloseDialog; } }

        public static int NegativeCount { get { EnsureInitialized(); return countOfNegativeReview; } }

        public static int PositiveCount { get { EnsureInitialized(); return countOfPositiveReview; } }

        public static DialogState State => dialogState;

        public static bool IsPositive => positive;

        // The counters are read on first use, as the class would be initialised.
        static void EnsureInitialized()
        {
            if (initialized) return;
            // The handlers below must be added once only; a second subscription would count each
            // press twice.
            initialized = true;
            countOfCloseDialog = Prefs.GetInt(closedKey, 0);
            countOfNegativeReview = Prefs.GetInt(negativeKey, 0);
            countOfPositiveReview = Prefs.GetInt(positiveKey, 0);
            RateButtonScript.OnRateClicked += onRateClicked;
            CloseButton.OnClose += onClose;
            StarScript.OnStarClicked += onStarClicked;
        }

        /// <summary>Whether the counters still allow the dialogue.</summary>
        public static bool IsValidEvaluation()
        {
            EnsureInitialized();
            return IsValidEvaluation(countOfPositiveReview, countOfNegativeReview, countOfCloseDialog);
        }

        /// <summary>
        /// With positives, negatives and closes in that order, 0, 1, 2 still passes, while 1, 0, 0
        /// or 0, 2, 0 or 0, 0, 3 each block.
        /// </summary>
        public static bool IsValidEvaluation(int positives, int negatives, int closes) =>
            positives <= 0 && negatives < blockDialogAfterNegativeReviewLimit && closes < blockDialogAfterCloseLimit;

        public static bool IsOnline() => DeviceInfo.Current.InternetReachability != NetworkReachability.NotReachable;

        /// <summary>
        /// The time must be strictly later than the stored one, so a t of 0 fails even before the
        /// first show.
        /// </summary>
        public static bool CanShow(float t) => IsOnline() && t > lastDialogTime && IsValidEvaluation();

        public static bool IsVisible() => dialogState != DialogState.Hide;

        /// <summary>
        /// Returns true only when the dialogue was shown; a hide gives false as well. Note that
        /// ignoreInternalDelay skips the whole of CanShow, so the connection and the counter limits
        /// are ignored along with the interval.
        /// </summary>
        public static bool ShowDialogue(bool show, bool ignoreInternalDelay, bool load_scene)
        {
            if (!show) return SetDialogueState(DialogState.Hide);
            if (ignoreInternalDelay || CanShow(Time.GameTime))
                return SetDialogueState(load_scene ? DialogState.ShowWithScene : DialogState.ShowTemplateOnly);
            return false;
        }

        public static bool SetDialogueState(DialogState state)
        {
            // Outside mobile platforms and the editor nothing changes, neither state nor panel.
            if (!Application.IsMobilePlatform && !EditorBridge.isEditor) return false;
            EnsureInitialized();
            if (state != DialogState.Hide)
            {
                // A flag left from the previous showing would make a plain close count as a
                // positive rating.
                positive = false;
                if (state == DialogState.ShowTemplateOnly)
                {
                    LoadTemplate();
                    // LoadTemplate has already logged the reason; dialogState is not touched, so a
                    // failed show does not count as visible.
                    if (rate_me_panel == null) return false;
                    rate_me_panel.SetActive(true);
                }
                dialogState = state;
                return true;
            }
            // Only a real hide starts the interval; otherwise repeated hide calls would keep
            // pushing the next show back.
            if (dialogState != DialogState.Hide) lastDialogTime = Time.GameTime + dialogInterval;
            PlaySound(false);
            // Has to come before the state is overwritten, since the old value tells whether the
            // panel was the form in use.
            if (dialogState == DialogState.ShowTemplateOnly && rate_me_panel != null) rate_me_panel.SetActive(false);
            dialogState = DialogState.Hide;
            return false;
        }

        static void LoadTemplate()
        {
            // One panel is made and then reused for later shows.
            if (rate_me_panel != null) return;
            string path = resourcesFolder + templateName;
            var resource = Resources.Exists(path) ? Resources.Load<TemplateResource>(path) : null;
            if (resource == null || resource.template == null)
            {
                Log.Error("RateMeModule: template " + templateName + " not found in Resources/" + resourcesFolder + " directory.");
                return;
            }
            var made = resource.template.Instantiate(null, null, null);
            made.SetActive(false);
            // The panel is held in a static field across scenes, so it must outlive the scene it
            // was made in.
            if (EditorBridge.isPlaying) EngineObject.DontDestroyOnLoad(made);
            rate_me_panel = made;
        }

        /// <summary>
        /// Read at the next hide; a wait already running keeps its end time.
        /// </summary>
        public static void SetInterval(float seconds) => dialogInterval = seconds;

        public static void SetIntervalNotScene(float seconds) => dialogInterval = seconds;

        public static float Interval => dialogInterval;

        /// <summary>
        /// Launches the review without a callback, so no counter, state or closing event is
        /// involved.
        /// </summary>
        public static void RateApplication() => Services.InAppReview.Launch(null);

        public static void PlaySound(bool play)
        {
            // The previous clip is stopped even when a new one is about to play, so two prompts
            // never overlap.
            activeSound?.Stop();
            activeSound = null;
            if (!play) return;
            var clip = GetLocalisedAudio();
            if (clip == null) return;
            activeSound = AudioControllerBase.Play(clip).Group(AudioGroupSettings.VOICE).Start();
        }

        public static void SaveCountForKey(string key, int value)
        {
            Prefs.SetInt(key, value);
            NextFrameCall.SavePrefs();
        }
    }
}
