/*
 * Builds the rate-me dialogue entirely in code and registers it twice from the same Build method:
 * as a scene of its own and as a template resource that can be shown over another scene. Register
 * also supplies the fallback text, one synthesized voice prompt per language, and the framework's
 * rating panels. Resource names come from RateMeModule's constants, so the assets sit under the
 * paths that module defines. The behaviour lives in the scripts Build attaches to the panel, text,
 * stars and buttons.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vantor;
using Vantor.Localization;

namespace Game.Content
{
    /// <summary>
    /// The rate-me dialogue: its scene "RateMeScene", the same dialogue as the template
    /// "RateMeModuleRes/RateMeCanvas" shown over any scene, its fallback texts "RateMeText" and a short voice
    /// prompt per language. Five stars from left to right; the two on the right are the positive ones.
    /// </summary>
    public static class RateMeContent
    {
        public const string SceneName = RateMeOffer.offerScene;
        public const string CanvasName = RateMeModule.templateName;
        public const string StarName = "RateMeStar";
        public const string RateName = "RateMeRate";
        public const string CloseName = "RateMeClose";
        public const string TextName = "RateMeText";
        public const int Stars = 5;
        /// <summary>
        /// Counted from 1 like the star names, so stars 4 and 5 are positive and 1 to 3 are not.
        /// </summary>
        public const int FirstPositiveStar = 4;
        public const int SortingOrder = 300;

        static readonly Engine.Color StarColor = new(1f, 0.8f, 0.2f);
        static readonly Engine.Color BodyColor = new(0.16f, 0.19f, 0.3f);

        public static void Register()
        {
            SceneManager.Register(SceneName, _ => Build());
            // Wrapped in a TemplateResource so that the dialogue is found by its path through
            // Resources, like the text and the voices.
            var template = new Template(CanvasName, Build);
            Resources.Register(RateMeModule.resourcesFolder + CanvasName, () => new TemplateResource { Name = CanvasName, template = template });
            // One line per language: the language's name, a space, then the sentence. Keep each
            // sentence on its own line.
            Resources.Register(RateMeModule.resourcesFolder + RateMeModule.textAssetName, () => new TextResource
            {
                Name = RateMeModule.textAssetName,
                text = "English Do you like the game? Rate it!\nRussian Вам нравится игра? Оцените её!\n",
            });
            Voice(Languages.Language.English, 523f);
            Voice(Languages.Language.Russian, 466f);
            RateMePanelTemplates.Register();
        }

        /// <summary>
        /// The language's enum name is part of the resource name, as in "rateme_English". The end
        /// pitch is a quarter above the start: 523 Hz rises to 653.75 Hz.
        /// </summary>
        static void Voice(Languages.Language lang, float hz)
        {
            string name = "rateme_" + lang;
            Resources.Register(RateMeModule.resourcesFolder + name, () => AudioSynth.Tone(name, hz, 0.45f, 0.35f, AudioWaveform.Triangle, endHz: hz * 1.25f));
        }

        static SceneObject Build()
        {
            var root = new SceneObject(CanvasName);
            root.AddComponent<RectTransform>();
            UiBuild.ScreenCanvas(root, SortingOrder);
            // The dialogue may open over a scene that already has an event system, so one is
            // created only when missing.
            CanvasConstructor.CreateEventSystemIfNotExist();

            var panelRt = DialogUi.Stretch("RateMeBackdrop", root.Transform);
            var backdrop = panelRt.AddComponent<Image>();
            // Starts fully transparent. PanelScript gets the image as its background, so any
            // visible dimming has to come from there.
            backdrop.Color = new Engine.Color(0f, 0f, 0f, 0f);
            var panel = panelRt.AddComponent<PanelScript>();
            panel.background = backdrop;

            var body = DialogUi.Element("RateMeBody", panelRt.Transform, Vector2.Zero, new Vector2(640f, 380f));
            var bodyImage = body.AddComponent<Image>();
            bodyImage.Sprite = Sprite.Rounded(24f);
            bodyImage.Color = BodyColor;

            var text = DialogUi.Text(TextName, body.Transform, new Vector2(0f, 110f), new Vector2(580f, 80f), 34);
            // Wrapping keeps a longer translation within the 580 units of width, inside the
            // 640-wide body.
            text.HorizontalOverflow = HorizontalWrapMode.Wrap;
            text.AddComponent<TextScript>();

            for (int i = 1; i <= Stars; i++)
            {
                // Star 3 sits in the middle: the x offsets run -200, -100, 0, 100, 200. The 3 is
                // fixed, so changing Stars alone would put the row off centre.
                var star = DialogUi.Element(StarName + i, body.Transform, new Vector2((i - 3) * 100f, 0f), new Vector2(84f, 84f));
                var image = star.AddComponent<Image>();
                image.Sprite = Sprite.Icon("star");
                image.Color = StarColor;
                var script = star.AddComponent<StarScript>();
                script.starImage = image;
                // Set per star at build time, so the script need not work out its position in the
                // row.
                script.positive = i >= FirstPositiveStar;
            }

            var rate = DialogUi.Button(RateName, body.Transform, new Vector2(0f, -120f), new Vector2(240f, 70f), "RATE", DialogUi.AcceptColor);
            rate.AddComponent<RateButtonScript>();

            // Its outer corner lies at (313, 183), just inside the body's corner at (320, 190).
            var close = DialogUi.Button(CloseName, body.Transform, new Vector2(285f, 155f), new Vector2(56f, 56f), "X", DialogUi.CancelColor);
            close.AddComponent<CloseButton>();
            return root;
        }
    }
}
