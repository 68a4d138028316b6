/*
 * Tests the container's whole path: binding types or ready objects, resolving them, injecting
 * components through their Construct methods, and starting the entries. The nested types form a
 * small object graph in which a shop needs a wallet and a bank serves as both wallet and clock.
 * Error messages are compared in full, because they name the chain of types that led to the
 * failure.
 */
using Engine.Injection;
using Xunit;

namespace Engine.Tests.Injection;

public class DiContainerTests : EngineTest
{
    public interface IClock { }
    public interface IWallet { }
    public interface IShop { IWallet Wallet { get; } }

    public sealed class Bank : IClock, IWallet
    {
        /// <summary>
        /// Static, so a test that reads the count must reset it first.
        /// </summary>
        public static int Made;
        public Bank() => Made++;
    }

    public sealed class Shop : IShop
    {
        public Shop(IWallet wallet) => Wallet = wallet;
        public IWallet Wallet { get; }
    }

    public sealed class NeedsMissing
    {
        public NeedsMissing(IClock clock) { }
    }

    public interface IA { }
    public interface IB { }
    /// <summary>
    /// A needs IB and B needs IA, so neither can be built first.
    /// </summary>
    public sealed class A : IA { public A(IB b) { } }
    public sealed class B : IB { public B(IA a) { } }

    public class BaseView : SceneComponent
    {
        public readonly List<string> Calls = new();
        public IWallet Wallet;
        /// <summary>
        /// Private and with a different parameter from the derived Construct, so this is no
        /// override: the container has to find and call the method of each class in the hierarchy.
        /// </summary>
        private void Construct(IWallet wallet) { Wallet = wallet; Calls.Add("base"); }
    }

    public sealed class ShopView : BaseView
    {
        public IShop Shop;
        public void Construct(IShop shop) { Shop = shop; Calls.Add("derived"); }
    }

    public sealed class Entry : IContainerInitializable
    {
        public int Started;
        public void Initialize() => Started++;
    }

    [Fact]
    public void OneInstanceIsMadeOnFirstResolutionAndSharedByItsInterfaces()
    {
        Bank.Made = 0;
        var container = new DiContainer();
        container.BindInterfacesTo<Bank>();
        container.Bind<IShop, Shop>();
        // Binding alone builds nothing; the bank is made when the shop first asks for a wallet.
        Assert.Equal(0, Bank.Made);

        var shop = container.Resolve<IShop>();

        Assert.Same(shop, container.Resolve<IShop>());
        Assert.Same(container.Resolve<IWallet>(), shop.Wallet);
        // Both interfaces lead to the same bank, so the count below stays at 1 however many of
        // them are resolved.
        Assert.Same(container.Resolve<IWallet>(), container.Resolve<IClock>());
        Assert.Equal(1, Bank.Made);
        Assert.Same(container, container.Resolve<DiContainer>());
    }

    [Fact]
    public void AnObjectIsBoundUnderItsTypeAndEveryInterface()
    {
        var bank = new Bank();
        var container = new DiContainer();
        container.BindInterfacesAndSelf(bank);
        Assert.Same(bank, container.Resolve<Bank>());
        Assert.Same(bank, container.Resolve<IWallet>());
        Assert.Same(bank, container.Resolve<IClock>());
    }

    [Fact]
    public void MissingBindingNamesTheTypeAndTheChainThatAskedForIt()
    {
        var container = new DiContainer();
        container.Bind<IShop, Shop>();
        // The view needs a shop as well, but the base class is injected first, so its missing
        // wallet is what gets reported.
        var view = new SceneObject("View").AddComponent<ShopView>();

        var e = Assert.Throws<InjectionException>(() => container.Inject(view));

        Assert.Equal("No binding for IWallet, needed by BaseView.Construct", e.Message);
        e = Assert.Throws<InjectionException>(() => new DiContainer().Resolve<IShop>());
        Assert.Equal("No binding for IShop", e.Message);

        var nested = new DiContainer();
        nested.Bind<NeedsMissing>();
        nested.Bind<IShop, Shop>();
        // Binds the bank as IWallet alone. IClock stays unbound although Bank implements it, which
        // is the failure expected below.
        nested.BindInstance<IWallet>(new Bank());
        e = Assert.Throws<InjectionException>(() => nested.Resolve<NeedsMissing>());
        Assert.Equal("No binding for IClock, needed by NeedsMissing", e.Message);
    }

    [Fact]
    public void CycleFailsNamingTheLoop()
    {
        var container = new DiContainer();
        container.Bind<IA, A>();
        container.Bind<IB, B>();
        var e = Assert.Throws<InjectionException>(() => container.Resolve<IA>());
        // Reads from the innermost request outwards: IA was asked for by B, which was being built
        // for A.
        Assert.Equal("Cyclic binding for IA, needed by B, needed by A", e.Message);
    }

    [Fact]
    public void InstantiatingInjectsEveryComponentOfTheHierarchyBaseClassFirst()
    {
        var container = new DiContainer();
        container.BindInterfacesTo<Bank>();
        container.Bind<IShop, Shop>();
        var template = new Template("Stall", () =>
        {
            var root = new SceneObject("Stall");
            var child = new SceneObject("Sign");
            child.Transform.SetParent(root.Transform, false);
            child.AddComponent<ShopView>();
            // The view sits on an inactive child, to show that injection reaches objects that are
            // not awake.
            child.SetActive(false);
            return root;
        });

        var made = container.Instantiate(template);

        var view = made.GetComponentInChildren<ShopView>(includeInactive: true);
        // Each Construct appears once, with the base first, so derived code can rely on what the
        // base has received.
        Assert.Equal(new[] { "base", "derived" }, view.Calls);
        Assert.Same(container.Resolve<IWallet>(), view.Wallet);
        Assert.Same(container.Resolve<IShop>(), view.Shop);
    }

    [Fact]
    public void StartInitializesEachEntryOnceAfterTheInstallers()
    {
        var container = new DiContainer();
        var entry = new Entry();
        // Also binds the entry under IContainerInitializable, the interface through which Start
        // can reach it.
        container.BindInterfacesAndSelf(entry);
        container.Start();
        container.Start();
        Assert.Equal(1, entry.Started);
        // Once started, the container accepts no more bindings and throws instead.
        Assert.Throws<InjectionException>(() => container.BindInstance(entry));
    }
}
