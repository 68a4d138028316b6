/*
 * Gives input tests a headless host with a WebInputService whose locks, sensitivity and multiplier
 * are created here, so a test can change them without touching shared assets. A test feeds
 * Host.Input and steps the host; each frame the Ticker component calls the service, and the
 * results are read back from Data through Jump, Ability, Movement and Look. Disposing the rig
 * disposes the boot that owns the host.
 */
using BrantelFramework;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;

namespace Game.Tests.Gameplay.Player.InputService;

/// <summary>The shared rig, unbooted, with one input service ticked each frame before other updates, on variables of its own.</summary>
internal sealed class InputRig : IDisposable
{
    private readonly MenuBoot boot;

    /// <param name="content">True: the game's templates and assets are registered too (for its on-screen controls).</param>
    public InputRig(float sensitivity = 1f, float pcMultiplier = 1f, bool content = false)
    {
        boot = new MenuBoot(new BootOptions { Boot = false, StartupHooks = false, Content = content });
        Data = ConfigAsset.Create<InputData>();
        MoveLocked = ConfigAsset.Create<BoolVariable>("move");
        LookLocked = ConfigAsset.Create<BoolVariable>("look");
        CursorHided = ConfigAsset.Create<BoolVariable>("cursor");
        var sens = ConfigAsset.Create<FloatVariable>("sensitivity");
        // Set before the service is built, so the chosen value is there whenever the service first
        // reads it.
        sens._defaultValue = sensitivity;
        var mult = ConfigAsset.Create<FloatVariable>("multiplier");
        mult._defaultValue = pcMultiplier;
        Service = new WebInputService(Data, MoveLocked, LookLocked, sens, mult, CursorHided);
        // Target is assigned before any frame is stepped, because Update calls it without a null
        // check.
        new SceneObject("Ticker").AddComponent<Ticker>().Target = Service;
    }

    public HeadlessHost Host => boot.Host;

    public LogCapture Log => boot.Log;

    public InputData Data { get; }

    public BoolVariable MoveLocked { get; }

    public BoolVariable LookLocked { get; }

    public BoolVariable CursorHided { get; }

    public WebInputService Service { get; }

    /// <summary>
    /// This and the three properties below reflect the last stepped frame, so step the host after
    /// changing input and before reading them.
    /// </summary>
    public bool Jump => Data.GetBool(WebInputService.JumpAction);

    public bool Ability => Data.GetBool(WebInputService.AbilityAction);

    public System.Numerics.Vector2 Movement => Data.GetVector2(WebInputService.MoveAction);

    public System.Numerics.Vector2 Look => Data.GetVector2(WebInputService.LookAction);

    public void Dispose() => boot.Dispose();

    private sealed class Ticker : SceneComponent
    {
        public IUpdatable Target;

        protected override void Update() => Target.UpdateLocal();
    }
}
