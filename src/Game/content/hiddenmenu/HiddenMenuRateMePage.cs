using System.Text;
using Engine.UI;
using Vantor;
using Vantor.AppStore;
using Game.Core;
using Game.Services;

namespace Game.Content
{
    /// <summary>
    /// The developer menu's rating and store page. Nothing in the game opens the rate-me dialogue, the rate-me
    /// panel or the review popup, nor reads the store page, so this is where a tester reaches them.
    /// </summary>
    public static class HiddenMenuRateMePage
    {
        public const float textLabelHeight = 32f;
        public const float controlLineHeight = 75f;

        [HiddenMenuExtension(HiddenMenuExtension.GUIBlock, priority = -200)]
        public static float OnCreateMenu(RectTransform parent, float contentHeight)
        {
            float h = contentHeight;
            CanvasConstructor.AddText("- - - RATING AND STORE - - -", parent, textLabelHeight, h).Color = Engine.Color.White;
            h += textLabelHeight;

            var info = new StringBuilder();
            RataMeBaseOffer.AddRateMeInfoToHiddenMenu(info);
            var line = CanvasConstructor.AddText(info.ToString().TrimEnd('\n'), parent, textLabelHeight, h);
            line.SceneObject.Name = "RateMeInfo";
            line.Color = Engine.Color.White;
            h += textLabelHeight;

            var row = CanvasConstructor.AddHorizontal(parent, controlLineHeight, h);
            row.SceneObject.Name = "RatingScope";
            h += controlLineHeight;
            var status = CanvasConstructor.AddText(string.Empty, parent, textLabelHeight, h);
            status.SceneObject.Name = "RatingStatus";
            status.Color = Engine.Color.White;
            h += textLabelHeight;

            CanvasConstructor.AddButton(row, "Rate-me dialogue", () => RateMeModule.ShowDialogue(true, true, false)).SceneObject.Name = "RateMeDialogue";
            CanvasConstructor.AddButton(row, "Rate-me panel", ShowRateMePanel).SceneObject.Name = "ShowRateMePanel";
            CanvasConstructor.AddButton(row, "Review popup", AskForReview).SceneObject.Name = "ReviewPopup";
            CanvasConstructor.AddButton(row, "Store info", () => ShowStoreInfo(status)).SceneObject.Name = "StoreInfo";
            return h;
        }

        static void ShowRateMePanel()
        {
            if (ServiceLocator.Get<IPlayerRateMeService>() is PlayerRateMeService service) service.ShowRateMePanel();
        }

        /// <summary>
        /// The review service is never made by the game; the first press makes it for the run (which counts a
        /// launch, as its creation does) and every press is an entry to the main menu for it.
        /// </summary>
        static void AskForReview() => ReviewService().EnterMenuState();

        /// <summary>The run's review service, made on first use from its description.</summary>
        public static AndroidPlayerReviewService ReviewService() => Engine.EngineWorld.Current.GetSystem(static _ =>
        {
            var library = Engine.Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath).DescriptionsLibrary;
            foreach (var entry in library.Descriptions)
                if (entry is PlayerReviewServiceDescriptionContainer container)
                    return (AndroidPlayerReviewService)((PlayerReviewServiceDescription)container.GetDescription()).GetService;
            throw new InvalidOperationException("The library holds no review service description");
        });

        /// <summary>Reads the store page afresh and puts the name and version it gives on the status line.</summary>
        static void ShowStoreInfo(Label status)
        {
            status.Text = "Reading the store page...";
            ApplicationInfo.UpdateCurrent(info =>
            {
                // The menu may have been closed while the page loaded.
                if (status == null) return;
                status.Text = info == null ? "Store page not read" : "Store: <b>" + info.name + "</b> version <b>" + info.version + "</b>";
            }, true);
        }
    }
}
