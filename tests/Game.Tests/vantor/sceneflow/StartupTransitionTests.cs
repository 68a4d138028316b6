/*
 * Boots the game through a SceneFlowHost and checks when the switch from InitScene to MainMenu
 * starts, what covers it and what survives it. Frames advance only when a test steps the host, so
 * the static state of SceneLoaderBase and ServiceFade can be read between two frames. One test
 * follows the switch to its end; the other two step ten frames and expect no transition, once with
 * the setting turned off and once with another starting scene.
 */
using Engine;
using Game.Content;
using Game.Core;
using Vantor;
using Vantor.Services;

namespace Game.Tests.Vantor.SceneFlow
{
    public sealed class StartupTransitionTests
    {
        /// <summary>
        /// With a time scale of 0 anything that waits on scaled time would stand still, so the
        /// second case passes only if the fade and the load run without it.
        /// </summary>
        [Theory]
        [InlineData(1f)]
        [InlineData(0f)]
        public void The_boot_switches_from_InitScene_to_MainMenu_under_a_full_cover_that_clears_after(float timeScale)
        {
            using var game = new SceneFlowHost(InitScene.Name);
            var root = EngineObject.FindObjectOfType<GameRoot>();
            var context = EngineObject.FindObjectOfType<RemoteContext>();
            // Starts outside the 0 to 1 range of the fade, so a scene change that is never
            // announced fails the check for 1 below.
            float alphaAtSwitch = -1f;
            SceneManager.ActiveSceneChanged += (_, _) => alphaAtSwitch = ServiceFade.CurrentAlpha;
            var reported = new List<(Scenes From, Scenes To)>();
            SceneLoader.OnSceneLoaded += (from, to) => reported.Add((from, to));
            Time.TimeScale = timeScale;

            Assert.True(SceneLoaderBase.IsSceneActive("none"));
            Assert.NotNull(SceneLoaderBase.FindLoadable<InAppUpdateLoadable>());
            Assert.False(SceneLoaderBase.IsLoadingLevel());

            // The switch begins in the first frame, not during construction: the target is already
            // named while InitScene is still active.
            game.Step();
            Assert.True(SceneLoaderBase.IsLoadingLevel());
            Assert.Equal(MainMenuScene.Name, SceneLoaderBase.GetTargetSceneName());
            Assert.Equal(InitScene.Name, game.ActiveScene);

            Assert.True(game.RunUntilUncovered(120));
            Assert.Equal(MainMenuScene.Name, game.ActiveScene);
            Assert.Equal(1f, alphaAtSwitch);
            Assert.Equal(0f, ServiceFade.CurrentAlpha);
            // One report only, and it gives None as the scene left, although the previous scene
            // name checked below is InitScene.
            Assert.Equal(new[] { (Scenes.None, Scenes.MainMenu) }, reported);
            Assert.Null(SceneLoaderBase.FindLoadable<InAppUpdateLoadable>());
            Assert.Equal(InitScene.Name, SceneLoaderBase.GetPreviousSceneName());

            // The very same objects must outlive the scene change. The null check is needed
            // because two missing objects would also compare equal.
            Assert.True(root == EngineObject.FindObjectOfType<GameRoot>() && root != null);
            Assert.True(context == EngineObject.FindObjectOfType<RemoteContext>() && context != null);
            Assert.True(ServiceLocator.Get<ZEZConfigManager>() != null);
            Assert.Empty(game.Log.Errors);
        }

        [Fact]
        public void With_start_up_initialisation_off_the_boot_stays_in_InitScene()
        {
            // Registers a settings factory that builds the project settings anew and turns off
            // only the start-up flag.
            using var game = new SceneFlowHost(InitScene.Name, () =>
                Resources.Register(VantorSettings.ResourcePath, () =>
                {
                    var settings = ProjectSettingsContent.Create();
                    settings.static_awake_initialization = false;
                    return settings;
                }));
            game.Step(10);
            Assert.False(SceneLoaderBase.IsLoadingLevel());
            Assert.Equal(InitScene.Name, game.ActiveScene);
        }

        [Fact]
        public void A_boot_in_another_scene_switches_nowhere()
        {
            using var game = new SceneFlowHost();
            game.Step(10);
            Assert.False(SceneLoaderBase.IsLoadingLevel());
            Assert.Equal(SceneFlowHost.SceneA, game.ActiveScene);
            Assert.Empty(game.Log.Errors);
        }
    }
}
