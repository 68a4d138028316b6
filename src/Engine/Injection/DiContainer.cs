using System.Reflection;

namespace Engine.Injection;

/// <summary>
/// A small dependency-injection container. Contracts are bound to one instance each: either a given object
/// or a class made on first resolution through its widest public constructor, its arguments resolved in
/// turn. Objects made through it (and scene objects instantiated through it) then get their
/// <c>Construct(...)</c> methods called, base classes first. A missing or cyclic binding fails at once
/// naming the type asked for and the chain that asked for it.
/// </summary>
public sealed class DiContainer
{
    private const string ConstructMethod = "Construct";

    private readonly Dictionary<Type, Binding> _bindings = new();
    private readonly List<string> _chain = new();
    private readonly List<Binding> _order = new();
    private bool _started;

    public DiContainer()
    {
        BindInstance(this);
    }

    /// <summary>Binds <typeparamref name="TContract"/> to one <typeparamref name="TConcrete"/> made on first resolution.</summary>
    public void Bind<TContract, TConcrete>() where TConcrete : class, TContract
        => Add(typeof(TContract), new Binding(typeof(TConcrete), null));

    /// <summary>Binds a class to one instance of itself made on first resolution.</summary>
    public void Bind<TConcrete>() where TConcrete : class
        => Add(typeof(TConcrete), new Binding(typeof(TConcrete), null));

    /// <summary>Binds every interface of <typeparamref name="TConcrete"/> to one shared instance of it.</summary>
    public void BindInterfacesTo<TConcrete>() where TConcrete : class
    {
        var binding = new Binding(typeof(TConcrete), null);
        foreach (var contract in typeof(TConcrete).GetInterfaces())
            Add(contract, binding);
    }

    /// <summary>Binds <typeparamref name="TContract"/> to an existing object.</summary>
    public void BindInstance<TContract>(TContract instance) where TContract : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        Add(typeof(TContract), new Binding(instance.GetType(), instance));
    }

    /// <summary>Binds an existing object under its own type and every interface it implements.</summary>
    public void BindInterfacesAndSelf(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var binding = new Binding(instance.GetType(), instance);
        Add(instance.GetType(), binding);
        foreach (var contract in instance.GetType().GetInterfaces())
            Add(contract, binding);
    }

    public bool HasBinding<TContract>() => _bindings.ContainsKey(typeof(TContract));

    public TContract Resolve<TContract>() => (TContract)Resolve(typeof(TContract));

    public object Resolve(Type contract)
    {
        if (!_bindings.TryGetValue(contract, out var binding))
            throw new InjectionException(Describe("No binding for " + contract.Name));
        if (binding.Instance != null) return binding.Instance;
        if (binding.Making)
            throw new InjectionException(Describe("Cyclic binding for " + contract.Name));
        binding.Making = true;
        _chain.Add(binding.Concrete.Name);
        try
        {
            var made = Make(binding.Concrete);
            binding.Instance = made;
            Inject(made);
            return made;
        }
        finally
        {
            _chain.RemoveAt(_chain.Count - 1);
            binding.Making = false;
        }
    }

    /// <summary>
    /// Calls every <c>Construct(...)</c> method the object declares, base class first, with its arguments
    /// resolved from this container.
    /// </summary>
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var types = new List<Type>();
        for (var t = target.GetType(); t != null && t != typeof(object); t = t.BaseType)
            types.Add(t);
        for (int i = types.Count - 1; i >= 0; i--)
        {
            foreach (var method in types[i].GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.Name != ConstructMethod) continue;
                _chain.Add(types[i].Name + "." + ConstructMethod);
                try
                {
                    method.Invoke(target, Arguments(method.GetParameters()));
                }
                catch (TargetInvocationException e) when (e.InnerException != null)
                {
                    throw new InjectionException(Describe(types[i].Name + "." + ConstructMethod + " failed: " + e.InnerException.Message), e.InnerException);
                }
                finally
                {
                    _chain.RemoveAt(_chain.Count - 1);
                }
            }
        }
    }

    /// <summary>Injects every component of a scene object and its children, inactive ones included.</summary>
    public void InjectGameObject(SceneObject root)
    {
        foreach (var component in root.GetComponentsInChildren<SceneComponent>(includeInactive: true))
            Inject(component);
    }

    /// <summary>Instantiates a template and injects its whole hierarchy before handing it back.</summary>
    public SceneObject Instantiate(Template template, Transform parent = null)
    {
        var made = EngineObject.Instantiate(template, parent);
        InjectGameObject(made);
        return made;
    }

    public SceneObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform parent = null)
    {
        var made = EngineObject.Instantiate(template, position, rotation, parent);
        InjectGameObject(made);
        return made;
    }

    /// <summary>Runs an installer's bindings; call before <see cref="Start"/>.</summary>
    public void Install(IInstaller installer) => installer.InstallBindings(this);

    /// <summary>
    /// Resolves every object bound under <see cref="IContainerInitializable"/> and starts each once, in the
    /// order they were bound.
    /// </summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        var started = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var binding in _order)
        {
            if (!typeof(IContainerInitializable).IsAssignableFrom(binding.Concrete)) continue;
            var instance = binding.Instance != null ? binding.Instance : Resolve(binding.Contract);
            if (started.Add(instance)) ((IContainerInitializable)instance).Initialize();
        }
    }

    private void Add(Type contract, Binding binding)
    {
        if (_bindings.ContainsKey(contract))
            throw new InjectionException("Duplicate binding for " + contract.Name);
        _bindings[contract] = binding;
        if (binding.Contract != null) return;
        binding.Contract = contract;
        _order.Add(binding);
    }

    private object Make(Type concrete)
    {
        ConstructorInfo widest = null;
        foreach (var ctor in concrete.GetConstructors())
            if (widest == null || ctor.GetParameters().Length > widest.GetParameters().Length) widest = ctor;
        if (widest == null)
            throw new InjectionException(Describe(concrete.Name + " has no public constructor"));
        var args = Arguments(widest.GetParameters());
        try
        {
            return widest.Invoke(args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            throw new InjectionException(Describe(concrete.Name + " constructor failed: " + e.InnerException.Message), e.InnerException);
        }
    }

    private object[] Arguments(ParameterInfo[] parameters)
    {
        var args = new object[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
            args[i] = Resolve(parameters[i].ParameterType);
        return args;
    }

    private string Describe(string message)
    {
        var text = new System.Text.StringBuilder(message);
        for (int i = _chain.Count - 1; i >= 0; i--)
            text.Append(", needed by ").Append(_chain[i]);
        return text.ToString();
    }

    private sealed class Binding
    {
        public Binding(Type concrete, object instance)
        {
            Concrete = concrete;
            Instance = instance;
        }

        public Type Concrete { get; }

        public object Instance { get; set; }

        /// <summary>The first contract it was bound under; resolving through it makes the shared instance.</summary>
        public Type Contract { get; set; }

        public bool Making { get; set; }
    }
}
