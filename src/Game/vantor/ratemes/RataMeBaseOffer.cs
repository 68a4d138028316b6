/*
 * CanBeShown decides whether the dialogue may interrupt a scene change, and OnShow then opens it
 * through RateMeModule and waits for its close signal. OnCloseDialog answers that signal by
 * completing the offer. Subclasses adjust the flow through ExtraConditions, IsCanBeShown and
 * OnShowDialog, which by default restrict and add nothing.
 */
using System.Text;
using Engine;

namespace Vantor
{
    /// <summary>
    /// The rate-me dialogue as a scene offer: leaving a scene of its list goes to "RateMeScene" first, and the
    /// interrupted change resumes when the dialogue closes.
    /// </summary>
    public abstract class RataMeBaseOffer : SceneOfferBase
    {
        public const string limitsWarning = "Rate me dialogue display limits exceeded. Clear Player prefs to reset limits.";

        readonly Action<bool> onCloseDialog;

        protected RataMeBaseOffer()
        {
            allowOnSameScene = true;
            onCloseDialog = OnCloseDialog;
        }

        public override int priority => 50;

        public override bool type => true;

        public virtual bool ExtraConditions(string current_scene, string target_scene) => true;

        public virtual void OnShowDialog(string current_scene, string target_scene) { }

        public virtual bool IsCanBeShown(string current_scene) => true;

        /// <summary>Off a phone (and outside the editor) the dialogue never shows.</summary>
        public override bool IsEmpty() => Application.IsMobilePlatform || EditorBridge.isEditor ? base.IsEmpty() : true;

        public override bool CanBeShown(string current_scene)
        {
            if (!RateMeModule.IsValidEvaluation())
            {
                VantorDebug.SceneLoader.Warning(limitsWarning);
                return false;
            }
            // The subclass hooks run only once the base check has passed, ExtraConditions first.
            // The target_scene passed on is the inherited member, since this overload has no such
            // parameter.
            return base.CanBeShown(current_scene) && ExtraConditions(current_scene, target_scene) && IsCanBeShown(current_scene);
        }

        public override bool CanBeShown(string current_scene, string target_scene) => CanBeShown(current_scene);

        public override OfferReply OnShow(string current_scene)
        {
            // A refused state returns before the subscription, so a skipped offer leaves no
            // handler waiting for a dialogue that never opened.
            if (!RateMeModule.SetDialogueState(RateMeModule.DialogState.ShowWithScene)) return OfferReply.Skipped;
            RateMeModule.OnCloseDialogue += onCloseDialog;
            OnShowDialog(current_scene, target_scene);
            return OfferReply.ShownNoAds;
        }

        void OnCloseDialog(bool positive)
        {
            // Removed on the first close, so one showing completes the offer once and later closes
            // do not reach it. The answer itself is ignored: positive or not, the offer completes.
            RateMeModule.OnCloseDialogue -= onCloseDialog;
            OnComplete();
        }

        /// <summary>One line for the developer menu: where the game's rate-me offer shows, and how often.</summary>
        public static void AddRateMeInfoToHiddenMenu(StringBuilder builder)
        {
            builder.Append("Rate Me ");
            try
            {
                // The concrete offer is found by name in this assembly and namespace. The true
                // argument makes a missing type throw, which the catch below turns into the "not
                // defined!" text.
                var type = typeof(RataMeBaseOffer).Assembly.GetType(typeof(RataMeBaseOffer).Namespace + ".RateMeOffer", true);
                var offer = (RataMeBaseOffer)Activator.CreateInstance(type);
                if (offer.IsEmpty())
                {
                    builder.Append("is <b>disabled!</b>");
                }
                else
                {
                    builder.Append("after: <b>");
                    foreach (var scene in offer.ScenesList()) builder.Append(scene).Append(' ');
                    builder.Append("</b>scenes. ");
                    float interval = offer.Interval(null);
                    // An interval of float.MaxValue reads as once per session; another value is
                    // cut to whole seconds, so 90.7 prints as 90.
                    if (interval == float.MaxValue) builder.Append("<b>Once per session</b>");
                    else builder.Append("With interval: <b>").Append((int)interval).Append("</b> sec");
                }
            }
            catch (Exception)
            {
                // Text appended before the failure stays in the line, and the line break below is
                // still added.
                builder.Append("is <b>not defined!</b>");
            }
            builder.Append('\n');
        }
    }
}
