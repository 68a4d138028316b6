using Engine;
using Vantor;

namespace Game.Tests.Vantor.SceneFlow
{
    public sealed class MissingSceneTests
    {
        [Theory]
        // A mistyped target falls back to the first scene, and says so.
        [InlineData("FlowSceneX", SceneFlowHost.SceneB, SceneFlowHost.SceneB, "Scene FlowSceneX is not found, the first scene FlowSceneB is loaded instead.")]
        // With the first scene missing too, the transition ends where it started.
        [InlineData("FlowSceneX", "NoFirstScene", SceneFlowHost.SceneA, "First scene NoFirstScene are not found.")]
        [InlineData("NoFirstScene", "NoFirstScene", SceneFlowHost.SceneA, "First scene NoFirstScene are not found.")]
        public void A_missing_target_is_logged_and_the_transition_ends(string target, string firstScene, string endsIn, string error)
        {
            using var game = new SceneFlowHost();
            VantorSettings.settings.first_scene_name = firstScene;

            SceneLoaderBase.SwitchToScene(target);
            Assert.True(game.RunUntilUncovered(180));

            Assert.Equal(endsIn, game.ActiveScene);
            Assert.Contains(game.Log.Errors, e => e.Contains(error));
            Assert.Equal(0f, ServiceFade.CurrentAlpha);

            // Whatever happened, the next transition runs.
            game.Log.Clear();
            string next = endsIn == SceneFlowHost.SceneA ? SceneFlowHost.SceneB : SceneFlowHost.SceneA;
            Assert.NotNull(SceneLoaderBase.SwitchToScene(next));
            Assert.True(game.RunUntilUncovered(180));
            Assert.Equal(next, game.ActiveScene);
            Assert.Empty(game.Log.Errors);
        }
    }
}
