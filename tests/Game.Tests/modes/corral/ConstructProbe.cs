using Engine;
using Game.Content;
using Game.Scripts.Infrastructure.Service;

namespace Game.Tests.Modes.Corral;

/// <summary>An object of the corral scene that records when the world's container reaches it.</summary>
internal sealed class ConstructProbe : SceneComponent
{
    public readonly List<string> Calls = new();

    public IInventoryService Inventory { get; private set; }

    /// <summary>The shipped corral scene with one probe more.</summary>
    public static void PlaceInTheCorralScene() => SceneManager.Register(CorralGameScene.Name, scene =>
    {
        CorralGameScene.Build(scene);
        new SceneObject("Probe").AddComponent<ConstructProbe>();
    });

    public void Construct(IInventoryService inventory)
    {
        Calls.Add("Construct");
        Inventory = inventory;
    }

    protected override void Awake() => Calls.Add("Awake");

    protected override void OnEnable() => Calls.Add("OnEnable");

    protected override void Start() => Calls.Add("Start");
}
