using BrantelFramework;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Tests.Gameplay.Player.InputService;

/// <summary>A headless world with one input service ticked each frame before other updates, on variables of its own.</summary>
internal sealed class InputRig : IDisposable
{
    public InputRig(float sensitivity = 1f, float pcMultiplier = 1f)
    {
        CoreStatics.Reset();
        Host = new HeadlessHost(seed: 1);
        Log = new LogCapture();
        Data = ConfigAsset.Create<InputData>();
        MoveLocked = ConfigAsset.Create<BoolVariable>("move");
        LookLocked = ConfigAsset.Create<BoolVariable>("look");
        CursorHided = ConfigAsset.Create<BoolVariable>("cursor");
        var sens = ConfigAsset.Create<FloatVariable>("sensitivity");
        sens._defaultValue = sensitivity;
        var mult = ConfigAsset.Create<FloatVariable>("multiplier");
        mult._defaultValue = pcMultiplier;
        Service = new WebInputService(Data, MoveLocked, LookLocked, sens, mult, CursorHided);
        new SceneObject("Ticker").AddComponent<Ticker>().Target = Service;
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public InputData Data { get; }

    public BoolVariable MoveLocked { get; }

    public BoolVariable LookLocked { get; }

    public BoolVariable CursorHided { get; }

    public WebInputService Service { get; }

    public bool Jump => Data.GetBool(WebInputService.JumpAction);

    public bool Ability => Data.GetBool(WebInputService.AbilityAction);

    public System.Numerics.Vector2 Movement => Data.GetVector2(WebInputService.MoveAction);

    public System.Numerics.Vector2 Look => Data.GetVector2(WebInputService.LookAction);

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        CoreStatics.Reset();
    }

    private sealed class Ticker : SceneComponent
    {
        public IUpdatable Target;

        protected override void Update() => Target.UpdateLocal();
    }
}
