/*
 * Carries a rating from the star press to the end of the dialogue. A star stores its flag in
 * positive and, if true, schedules OnRateButtonClicked; that method, reached by the delay or by
 * the button, saves one counter and ends in OnReviewCompleted, directly or as the review's
 * callback. Closing joins the same path when positive is set, else it counts a close. The lookups
 * of the dialogue's text and voice clip follow the same pattern: localisation data first, then the
 * resource folder.
 */
using Engine;
using Vantor.Localization;

namespace Vantor
{
    public static partial class RateMeModule
    {
        /// <summary>A star was pressed: a positive one reviews by itself after a second unless another star comes first.</summary>
        public static void OnRateStarClicked(bool isPositive, float x)
        {
            positive = isPositive;
            // Dropping the pending call first means a negative star after a positive one leaves no
            // automatic review, and a second positive star restarts the one-second wait.
            CancelAutoReview();
            if (positive) delayToAutoReciew = DelayedCallHandler.Invoke(null, onRateClicked, autoReviewDelay, true, false);
        }

        /// <summary>A rate button that needs no stars rates positively.</summary>
        public static void CountAsPositive() => positive = true;

        public static void OnRateButtonClicked()
        {
            EnsureInitialized();
            // A press within the delay would otherwise be followed by the scheduled call, counting
            // the same rating twice.
            CancelAutoReview();
            if (positive)
            {
                countOfPositiveReview++;
                SaveCountForKey(positiveKey, countOfPositiveReview);
                // Hiding the dialogue and raising closeDialogue are left to the callback, so this
                // branch returns without doing either.
                Services.InAppReview.Launch(onReviewCompleted);
                return;
            }
            countOfNegativeReview++;
            SaveCountForKey(negativeKey, countOfNegativeReview);
            OnReviewCompleted();
        }

        /// <summary>Closing after a positive star still counts as a positive rating.</summary>
        public static void OnDialogClosed()
        {
            EnsureInitialized();
            if (positive)
            {
                // This also cancels the pending automatic review, so closing just after a positive
                // star adds one positive and no close.
                OnRateButtonClicked();
                return;
            }
            countOfCloseDialog++;
            SaveCountForKey(closedKey, countOfCloseDialog);
            OnReviewCompleted();
        }

        public static void OnReviewCompleted()
        {
            // Hidden before the event is raised, so a listener already sees IsVisible as false.
            // The positive flag survives the hide, as SetDialogueState clears it only when
            // showing.
            SetDialogueState(DialogState.Hide);
            closeDialogue.Invoke(positive);
        }

        static void CancelAutoReview()
        {
            if (delayToAutoReciew != null) DelayedCallHandler.StopDelayedCall(delayToAutoReciew);
            delayToAutoReciew = null;
        }

        /// <summary>The table's text of the key, else the line of the current language in "RateMeText", else its English line.</summary>
        public static string GetLocalisedText(string key)
        {
            if (!string.IsNullOrEmpty(key))
            {
                var table = LocalizationManager.localization_text;
                if (table != null && table.data != null)
                {
                    // The first entry with the key decides, even if its text is empty; the text
                    // asset is then not read.
                    foreach (var entry in table.data)
                        if (entry != null && entry.key == key) return entry.text;
                }
            }
            string path = resourcesFolder + textAssetName;
            var asset = Resources.Exists(path) ? Resources.Load<TextResource>(path) : null;
            if (asset == null)
            {
                Log.Error("RateMeText not found in Resources/" + resourcesFolder + " directory.");
                return string.Empty;
            }
            var lang = LocalizationManager.GetLanguage();
            if (TryLine(asset.text, lang, out var text)) return text;
            if (lang != Languages.Language.English)
            {
                // Reassigning lang makes the error below name English, the last language tried.
                lang = Languages.Language.English;
                if (TryLine(asset.text, lang, out text)) return text;
            }
            Log.Error("RateMeText have no text for " + lang + " language.");
            return string.Empty;
        }

        static bool TryLine(string all, Languages.Language lang, out string text)
        {
            string name = lang.ToString();
            foreach (var line in (all ?? string.Empty).Split('\n'))
            {
                // The first line that begins with the language name wins; the comparison is
                // case-sensitive.
                if (!line.StartsWith(name, StringComparison.Ordinal)) continue;
                // Skips the name and one separator, whatever that character is: in "English=Rate
                // us" the name takes 7 characters, so the text starts at index 8. The minimum
                // keeps a line holding only the name from going out of range; it gives an empty
                // text.
                int from = Math.Min(line.Length, name.Length + 1);
                text = line.Substring(from).TrimEnd('\r');
                return true;
            }
            text = null;
            return false;
        }

        /// <summary>The voice prompt: the localisation's sound, else the language's clip in the folder, else the English one.</summary>
        public static AudioClip GetLocalisedAudio()
        {
            var storage = LocalizationManager.storage;
            if (storage != null)
            {
                if (storage.TryGetSoundLang(dialogueKey, out var clip) && clip) return clip;
                if (storage.TryGetSoundNonLang(dialogueKey, out clip) && clip) return clip;
            }
            string lang = LocalizationManager.GetLanguage().ToString();
            string path = resourcesFolder + "rateme_" + lang;
            // English is tried only when nothing exists at this path. A null result in the end is
            // allowed: PlaySound then stays silent.
            if (Resources.Exists(path)) return Resources.Load<AudioClip>(path);
            Log.Error("Sound rateme_" + lang + " not found in Resources/" + resourcesFolder + " directory.");
            string english = resourcesFolder + "rateme_" + Languages.Language.English;
            return Resources.Exists(english) ? Resources.Load<AudioClip>(english) : null;
        }

        internal static void ResetStatics()
        {
            countOfCloseDialog = countOfNegativeReview = countOfPositiveReview = 0;
            dialogInterval = 60f;
            lastDialogTime = 0f;
            dialogState = DialogState.Hide;
            activeSound = null;
            delayToAutoReciew = null;
            positive = false;
            rate_me_panel = null;
            closeDialogue = null;
            // Goes together with the three resets below: they drop the module's handlers, and the
            // cleared flag makes EnsureInitialized add them again. Without the flag the handlers
            // would stay missing; without the resets they would be added twice.
            initialized = false;
            StarScript.ResetStatics();
            RateButtonScript.ResetStatics();
            CloseButton.ResetStatics();
        }
    }
}
