/*
 * Covers the life of agents, components of which a single instance is reachable through a static
 * Instance. CheckAgent and CheckUIAgent create the agent when it is missing, a duplicate removes
 * itself, and a destroyed agent is made anew on the next check. The last test protects the
 * ServiceContainer's host object, on which such agents live.
 */
using Engine;
using Vantor;

namespace Game.Tests.Vantor
{
    public class AgentObjectTests
    {
        [Fact]
        public void A_second_instance_of_an_agent_removes_itself()
        {
            using var vantor = new VantorHost();
            // Both templates carry the same component type, so instantiating the second makes a
            // rival instance under another object name.
            Templates.Register("AgentA", () => { var o = new SceneObject("AgentA"); o.AddComponent<CoroutineHandler>(); return o; });
            Templates.Register("AgentB", () => { var o = new SceneObject("AgentB"); o.AddComponent<CoroutineHandler>(); return o; });

            Assert.True(CoroutineHandler.CheckAgent("AgentA"));
            var first = CoroutineHandler.Instance;
            var second = ServiceContainer.Instantiate(Templates.Get("AgentB"));
            // The duplicate is checked after a frame has run, which gives its removal time to take
            // effect.
            vantor.Step();

            Assert.Same(first, CoroutineHandler.Instance);
            // Just the component goes; the object that carried it stays, along with anything else
            // on it.
            Assert.Null(second.GetComponent<CoroutineHandler>());
            Assert.True(second != null);
            // True although AgentB's own component is gone: the instance made from AgentA
            // satisfies the check.
            Assert.True(CoroutineHandler.CheckAgent("AgentB"));
        }

        [Fact]
        public void A_destroyed_agent_is_recreated_on_the_next_check()
        {
            using var vantor = new VantorHost();
            NextFrameCall.CheckAgent();
            var first = NextFrameCall.Instance;
            EngineObject.Destroy(first);
            vantor.Step();
            Assert.Null(NextFrameCall.Instance);

            NextFrameCall.CheckAgent();
            Assert.NotNull(NextFrameCall.Instance);
            Assert.NotSame(first, NextFrameCall.Instance);
            // The replacement is attached to the shared host, not to an object of its own.
            Assert.Same(ServiceContainer.Host, NextFrameCall.Instance.SceneObject);
        }

        [Fact]
        public void A_missing_ui_template_is_a_warning_and_creates_nothing()
        {
            using var vantor = new VantorHost();
            using var log = new LogCapture();
            Assert.False(UiProbeAgent.CheckUIAgent("NoSuchPanel", false));
            // Asked twice because a miss is not remembered: each call warns again.
            Assert.False(UiProbeAgent.CheckUIAgent("NoSuchPanel", false));
            var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
            Assert.Equal(2, warnings.Count);
            Assert.All(warnings, w => Assert.Contains(typeof(UiProbeAgent).FullName, w));
            Assert.Empty(log.Errors);
            // The canvas must not be created either when there is no panel to put on it.
            Assert.Null(SceneObject.Find(ServiceContainer.CanvasName));
        }

        [Fact]
        public void The_host_refuses_to_be_destroyed_and_survives_scene_loads()
        {
            using var vantor = new VantorHost();
            using var log = new LogCapture();
            var host = ServiceContainer.Host;
            // Destroying the host is answered with a logged error, not an exception, and the
            // object remains.
            NextFrameCall.Destroy(host);
            SceneManager.LoadScene(VantorHost.OtherSceneName);
            vantor.Step();
            Assert.True(host != null);
            Assert.Contains("It is impossible to destroy a service container!", log.Errors);
        }
    }
}
