using Engine;

namespace Platform.Ads;

/// <summary>
/// The SDK's state in one engine world. It runs in the loop right after input: initialisations, loads
/// and the overlay's countdown advance in real time, then the callbacks queued until then are delivered.
/// Callbacks queued while delivering wait for the next frame. A full-screen ad covers the application
/// as it does on a phone: while it is up the world's scenes are held and only this keeps running.
/// </summary>
internal sealed class MediationRuntime
{
    internal int IntegrationChecks;

    private readonly EngineWorld world;
    private readonly List<MediationManager> managers = new();
    private List<Action> queue = new();
    private List<Action> delivering = new();

    public MediationRuntime(EngineWorld world)
    {
        this.world = world;
        Settings = new MediationSettings(world);
        world.AddStage(LoopStage.AboveScenes, Tick);
        world.AddSceneHold(() => Overlay.IsVisible);
        Application.PauseChanged += OnPauseChanged;
    }

    public MediationSettings Settings { get; }

    public AdsSimulation Simulation { get; } = new();

    public AdOverlay Overlay { get; } = new();

    public IReadOnlyList<MediationManager> Managers => managers;

    public void Add(MediationManager manager) => managers.Add(manager);

    public void Post(Action callback) => queue.Add(callback);

    private void Tick()
    {
        float dt = world.Time.RealDeltaTime;
        for (int i = 0; i < managers.Count; i++) managers[i].Advance(dt);
        Overlay.Advance(dt);
        Deliver();
    }

    private void Deliver()
    {
        if (queue.Count == 0) return;
        (queue, delivering) = (delivering, queue);
        for (int i = 0; i < delivering.Count; i++)
        {
            try { delivering[i](); }
            catch (Exception ex) { Log.Exception(ex, "Ads SDK"); }
        }
        delivering.Clear();
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused) return;
        for (int i = 0; i < managers.Count; i++) managers[i].OnApplicationReturn();
    }
}
