/*
 * Clicks a scene button and taps the back key in small registered scenes, then checks which scene
 * becomes active and what is logged. RegisterButtonScene has to run before the boot, so it is
 * handed to SceneFlowHost as a callback and the host starts in that scene. The input goes through
 * the host, and frames are stepped until the transition has uncovered the screen. Two further
 * tests cover the splash movie notice and the screen event sent to analytics.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Vantor;

namespace Game.Tests.Vantor.SceneFlow
{
    /// <summary>The scene button and the back key: which scene each asks for, and when the loader lets them.</summary>
    public sealed class SceneButtonTests
    {
        const string ButtonScene = "ButtonScene";

        /// <summary>
        /// A non-empty name wins over the listed scene, and an empty or null one falls back to it.
        /// With Scenes.None as well there is no target, marked by a null expectation.
        /// </summary>
        public static readonly TheoryData<string, Scenes, string> Targets = new()
        {
            { "GameScene", Scenes.MainMenu, "GameScene" },
            { "", Scenes.MainMenu, "MainMenu" },
            { null, Scenes.GameScene, "GameScene" },
            { "", Scenes.None, null },
        };

        [Theory]
        [MemberData(nameof(Targets))]
        public void A_scene_button_switches_to_its_named_scene_before_its_listed_one(string safeTarget, Scenes target, string expected)
        {
            using var game = new SceneFlowHost(ButtonScene, () => RegisterButtonScene(safeTarget, target));
            game.Step(2);

            new Engine.UI.Testing.UiDriver(game.Host).Click("GoTo");
            Assert.True(game.RunUntilUncovered());
            game.Step(2);

            // Without a target no transition takes place: the button's own scene stays active and
            // the loader logs the refusal.
            if (expected == null)
            {
                Assert.Equal(ButtonScene, game.ActiveScene);
                Assert.Contains(game.Log.Errors, e => e.Contains("Switch to Null scene is impossible!"));
                return;
            }
            Assert.Equal(expected, game.ActiveScene);
        }

        [Fact]
        public void The_back_key_is_ignored_during_a_transition_and_switches_after_it()
        {
            using var game = new SceneFlowHost(beforeBoot: () =>
                SceneManager.Register("BackScene", _ => new SceneObject("Back").AddComponent<SwitchBackToScene>().sceneName = SceneFlowHost.SceneA));
            SceneLoaderBase.SwitchToScene("BackScene");
            // Stops on the first frame with BackScene active, while the transition is still
            // finishing, so that the first tap falls inside it.
            Assert.True(game.Host.RunUntil(() => game.ActiveScene == "BackScene", 300));
            Assert.True(SceneLoaderBase.IsLoadingLevel());

            game.Host.Input.Tap(KeyCode.Escape);
            game.Step(2);
            Assert.True(game.RunUntilUncovered());
            // Ten quiet frames after the transition show that the ignored tap was not kept and
            // acted on late.
            game.Step(10);
            Assert.Equal("BackScene", game.ActiveScene);

            game.Host.Input.Tap(KeyCode.Escape);
            game.Step(2);
            Assert.True(SceneLoaderBase.IsLoadingLevel());
            Assert.True(game.RunUntilUncovered());
            Assert.Equal(SceneFlowHost.SceneA, game.ActiveScene);
            Assert.Empty(game.Log.Errors);
        }

        [Theory]
        [InlineData("", false)]
        [InlineData("Splash/intro.mp4", true)]
        public void A_splash_movie_is_only_reported_on_a_desktop_without_a_movie_player(string path, bool reported)
        {
            // The path is set before the boot because the splash step has already passed by the
            // time the host is returned.
            using var game = new SceneFlowHost(beforeBoot: () => VantorSettings.settings.splash_video_path = path);
            game.Step(2);
            Assert.Equal(reported, game.Log.Contains("splash movie 'Splash/intro.mp4' skipped"));
            Assert.Equal(SceneFlowHost.SceneA, game.ActiveScene);
        }

        [Theory]
        [InlineData(true, "MainMenu")]
        [InlineData(false, "MainMenu_2")]
        public void A_scene_button_that_resets_the_game_mode_leaves_the_mode_off_the_next_screen_event(bool reset, string expected)
        {
            using var game = new SceneFlowHost(ButtonScene, () => RegisterButtonScene("", Scenes.MainMenu, reset));
            game.Step(2);
            var screens = new List<string>();
            // The delegate type is written out because the lambda takes a ref parameter, and the
            // variable is kept so that the very same handler can be removed below.
            AnalyticsManager.ScreenViewHandler record = (ref string name, Scene _) => screens.Add(name);
            AnalyticsManager.OnScreenViewLog += record;
            // Mode 2 shows up as the suffix in "MainMenu_2". With the reset the click must clear
            // it before the menu's screen event is sent, leaving plain "MainMenu".
            AnalyticsManager.game_mode = 2;

            new Engine.UI.Testing.UiDriver(game.Host).Click("GoTo");
            Assert.True(game.RunUntilUncovered());
            game.Step(2);
            // The event is static and would go on calling this handler after the test, so it is
            // detached by hand.
            AnalyticsManager.OnScreenViewLog -= record;

            Assert.Equal(expected, screens.Last());
        }

        static void RegisterButtonScene(string safeTarget, Scenes target, bool resetGameMode = false)
        {
            // Only stores the builder: the canvas and the button are created when the scene loads,
            // with the arguments captured here.
            SceneManager.Register(ButtonScene, _ =>
            {
                var canvas = new SceneObject("Canvas");
                var root = canvas.AddComponent<Engine.UI.RectTransform>();
                UiBuild.ScreenCanvas(canvas);
                var button = UiBuild.Button("GoTo", root, "GO", UiBuild.Primary, Vector2.Zero, new Vector2(300f, 120f));
                var goTo = button.SceneObject.AddComponent<GoToSceneButton>();
                goTo.safeTarget = safeTarget;
                goTo.target = target;
                goTo.resetGameMode = resetGameMode;
            });
        }
    }
}
