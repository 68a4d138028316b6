/*
 * Follows a container root through three scenes. The boot scene creates the root with its
 * installer, a scene without a marker is loaded next, and then one with a marker. Each scene has a
 * View that records its hooks and its Construct call, so the test can tell whether it was
 * injected, and whether that came before Start. A static gate holds back the start of the
 * container until the test opens it.
 */
using Engine.Injection;
using Xunit;

namespace Engine.Tests.Injection;

public class SceneContainerRootTests : EngineTest
{
    public interface IWallet { }

    public sealed class Wallet : IWallet { }

    public sealed class Entry : IContainerInitializable
    {
        public int Started;
        public void Initialize() => Started++;
    }

    public sealed class GatedRoot : SceneContainerRoot
    {
        /// <summary>
        /// Shared by all instances and kept between tests, so the test closes it before booting.
        /// </summary>
        public static bool Open;
        protected override bool ReadyToStart => Open;
    }

    public sealed class Installer : SceneComponent, IInstaller
    {
        public void InstallBindings(DiContainer container)
        {
            container.Bind<IWallet, Wallet>();
            container.Bind<Entry>();
        }
    }

    public sealed class View : SceneComponent
    {
        public readonly List<string> Calls = new();
        public IWallet Wallet;
        /// <summary>
        /// Recorded in the same list as the hooks, which makes the place of injection among them
        /// visible.
        /// </summary>
        public void Construct(IWallet wallet) { Wallet = wallet; Calls.Add("Construct"); }
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
    }

    [Fact]
    public void TheRootOutlivesLoadsInjectsItsOwnAndMarkedScenesBeforeTheyStartAndStartsWhenReady()
    {
        GatedRoot.Open = false;
        SceneManager.Register("Boot", _ =>
        {
            var root = new SceneObject("Root");
            root.AddComponent<GatedRoot>();
            // The installer sits on the root's own object, and its bindings end up in the root's
            // container.
            root.AddComponent<Installer>();
            new SceneObject("BootView").AddComponent<View>();
        });
        SceneManager.Register("Plain", _ => new SceneObject("PlainView").AddComponent<View>());
        SceneManager.Register("Marked", _ =>
        {
            new SceneObject("Marker").AddComponent<ContainerSceneMarker>();
            new SceneObject("MarkedView").AddComponent<View>();
        });
        Host.Boot("Boot");
        var rootObject = SceneObject.Find("Root");
        var root = rootObject.GetComponent<GatedRoot>();
        // Five frames with the gate closed: the view is injected and started, but no entry is
        // initialized yet.
        Host.Step(5);
        Assert.Equal(new[] { "Awake", "OnEnable", "Construct", "Start" }, ViewOf("BootView").Calls);
        // Resolving gives the one shared instance, so the count read here is that of the entry the
        // root starts later.
        var entry = root.Container.Resolve<Entry>();
        Assert.Equal(0, entry.Started);
        GatedRoot.Open = true;
        Host.Step(2);
        Assert.Equal(1, entry.Started);
        Assert.True(root.Started);

        SceneManager.LoadScene("Plain");
        Host.Step(2);
        // This scene has no marker, so Construct is never called and the field keeps its null.
        Assert.Null(ViewOf("PlainView").Wallet);
        SceneManager.LoadScene("Marked");
        Host.Step(2);
        var marked = ViewOf("MarkedView");
        Assert.Equal(new[] { "Awake", "OnEnable", "Construct", "Start" }, marked.Calls);
        // The wallet comes from the container made in the boot scene, two loads earlier.
        Assert.Same(root.Container.Resolve<IWallet>(), marked.Wallet);
        Assert.True(rootObject != null, "the root went with a scene load");
        // Later scene loads must not initialize the entries again.
        Assert.Equal(1, entry.Started);
    }

    private static View ViewOf(string name) => SceneObject.Find(name).GetComponent<View>();
}
