using Engine;
using Engine.Hosting;
using Engine.Storage;
using Game.Content;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Objects;
using Game.Scripts.Player;
using Game.Scripts.Cameras;
using Game.Scripts.Infrastructure.Installers;
using Game.Scripts.Infrastructure.States;
using Vantor;

namespace Game.Bench;

/// <summary>
/// The corral world entered from the menu's CORRAL button: its whole frame once the boot has settled, music
/// playing, then the base at its busiest: six earning residents and the river kept at thirty floating creatures,
/// then the same with the character walking, sprinting and jumping round the base among them, then the
/// follow camera turned by a held drag over the world, the HUD and its tutorial pointer up, among them.
/// </summary>
public sealed class CorralBench : IBench
{
    public string Name => "corral";

    public string Description => "the corral world's full frame after its boot (entered through the menu, music playing), then with 30 floating creatures and 6 residents, then with the character walking among them, then the camera turned by a drag";

    private const int Floating = 30;
    private const int Residents = 6;
    // A creature glides the river in about 17 s: one every 0.55 s keeps thirty afloat, spread along it.
    private const float TopUpSeconds = 0.55f;

    private readonly List<Zubbin> _floating = new();
    private float _sinceTopUp;

    // The walk: a square round the middle of the base, a side every 1.5 s, with a sprint down one side and a
    // jump at the start of each lap. Keys are let go at each corner, so an ad break's swallowed keys come back.
    private static readonly KeyCode[] Sides = { KeyCode.W, KeyCode.D, KeyCode.S, KeyCode.A };
    private const float SideSeconds = 1.5f;
    private Character _character;
    private float _onSide;
    private int _side;
    private int _lastChecks;
    private double _lastCheckAt;
    private bool _touchedThroughout;
    private int _touchingChecks;
    private double _shortestCheckGap = double.MaxValue;

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-corral").FullName;
        Game.Core.CoreStatics.Reset();
        using (var host = new HeadlessHost(dir, seed: 1))
        {
            var ui = BenchMenu.Boot(host, "CorralButton");
            Prefs.SetString(SaveLoadService.ProgressKey, SavedResidents());
            ui.Click("CorralButton");
            if (!host.RunUntil(() => Settled() && !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, 1200))
                throw new InvalidOperationException("the corral world never settled");
            report.MeasureFrames("corral GameScene after the boot", () => host.Step(), warmup: 600);
            CountAllocatingFrames(report, host, 2000);

            var river = EngineObject.FindObjectOfType<ZubbinRiver>();
            river.Spawned += Afloat;
            int warm = 0;
            while (_floating.Count < Floating && warm++ < 4000) TopUp(host, river);
            int residents = 0;
            foreach (var zubbin in EngineObject.FindObjectsOfType<Zubbin>())
                if (zubbin.Transform.Parent != null) residents++;
            report.Line($"the base: {_floating.Count} floating creatures, {residents} residents");
            report.MeasureFrames($"corral base, {Floating} floating and {Residents} residents", () => TopUp(host, river), warmup: 300);
            CountAllocatingFrames(report, host, 2000, () => TopUp(host, river));

            _character = EngineObject.FindObjectOfType<Character>();
            _lastCheckAt = -1.0;
            _lastChecks = _character._groundChecker.ChecksRun;
            report.MeasureFrames($"the character walking the base among {Floating} floating creatures", () => Walk(host, river), warmup: 300);
            CountAllocatingFrames(report, host, 2000, () => Walk(host, river));
            report.Line($"ground checks while the sphere touched: {_touchingChecks} in {2300 * host.FrameSeconds:F0} s, the shortest {_shortestCheckGap:F3} s apart (at most one per {_character._groundChecker._checkInterval:F3} s)");
            host.Input.ReleaseAll();
            // Out on the open meadow before the corrals: turning the camera swings the observer round the
            // character, and among the corrals it would open and close their price canvases as it sweeps.
            _character.Respawn(OpenMeadow, System.Numerics.Quaternion.Identity);
            host.Step(30);

            var camera = EngineObject.FindObjectOfType<FollowVirtualCamera>();
            float heading = camera.freeLookCamera.XAxis.Value;
            // By now the served rate-us prompt has come up over the world: a player closes it before dragging.
            var prompt = EngineObject.FindObjectOfType<Vantor.RateUs.RateUsController>();
            if (prompt != null && prompt.SceneObject.ActiveInHierarchy) prompt.Close();
            host.Input.MousePosition = DragFrom;
            host.Step(3);
            var under = ui.HitAt(DragFrom);
            if (under != null) report.Line($"the drag starts over {under.Name}");
            host.Input.HoldMouse(0);
            report.MeasureFrames($"the follow camera turned by a drag over the HUD's world among {Floating} floating creatures", () => Turn(host, river), warmup: 300);
            CountAllocatingFrames(report, host, 2000, () => Turn(host, river));
            host.Input.ReleaseMouse(0);
            host.Step();
            report.Line($"the drag turned the camera from {heading:F3} of a turn over {_turnedLow:F3} to {_turnedHigh:F3}");
        }
        Game.Core.CoreStatics.Reset();
        Directory.Delete(dir, true);
    }

    // The run's framework timers keep beating in every world (their save every 5 s, the play-time report
    // every 10 s): frames between those beats are the world's own and should allocate nothing.
    private void TopUp(HeadlessHost host, ZubbinRiver river)
    {
        // Creatures at the river's end go back to the river, inactive, for a later spawn.
        _floating.RemoveAll(static z => z == null || !z.SceneObject.ActiveSelf);
        _sinceTopUp += host.FrameSeconds;
        if (_floating.Count < Floating && _sinceTopUp >= TopUpSeconds)
        {
            _sinceTopUp = 0f;
            river.Spawn(ZubbinModels.Quillo, ZubbinModificator.Rare);
        }
        host.Step();
    }

    private static readonly System.Numerics.Vector2 DragFrom = new(640f, 420f);
    private static readonly System.Numerics.Vector3 OpenMeadow = new(0f, 0.05f, -12f);
    private int _dragFrame;
    private FollowVirtualCamera _camera;
    private float _turnedLow = float.MaxValue, _turnedHigh = float.MinValue;

    // The pointer sways left and right across the world, held down: the camera turns one way, then back.
    private void Turn(HeadlessHost host, ZubbinRiver river)
    {
        _dragFrame++;
        float x = MathF.Sin(_dragFrame * 0.05f) * 300f;
        host.Input.MousePosition = DragFrom + new System.Numerics.Vector2(x, 0f);
        TopUp(host, river);
        if (_camera == null) _camera = EngineObject.FindObjectOfType<FollowVirtualCamera>();
        float value = _camera.freeLookCamera.XAxis.Value;
        _turnedLow = MathF.Min(_turnedLow, value);
        _turnedHigh = MathF.Max(_turnedHigh, value);
    }

    private void Afloat(Zubbin zubbin)
    {
        if (!_floating.Contains(zubbin)) _floating.Add(zubbin);
    }

    private void Walk(HeadlessHost host, ZubbinRiver river)
    {
        _onSide += host.FrameSeconds;
        if (_onSide >= SideSeconds)
        {
            _onSide = 0f;
            host.Input.Release(Sides[_side]);
            host.Input.Release(KeyCode.LeftShift);
            _side = (_side + 1) % Sides.Length;
            if (_side == 0) host.Input.Tap(KeyCode.Space);
        }
        else
        {
            host.Input.Hold(Sides[_side]);
            if (_side == 1) host.Input.Hold(KeyCode.LeftShift);
        }
        TopUp(host, river);
        var ground = _character._groundChecker;
        // The rule holds while the sphere touches: a check only when it touched in every frame since the last one.
        if (ground.Contacts == 0) _touchedThroughout = false;
        if (ground.ChecksRun == _lastChecks) return;
        _lastChecks = ground.ChecksRun;
        double now = Time.GameTimeAsDouble;
        if (_touchedThroughout && _lastCheckAt >= 0)
        {
            _touchingChecks++;
            _shortestCheckGap = Math.Min(_shortestCheckGap, now - _lastCheckAt);
        }
        _lastCheckAt = now;
        _touchedThroughout = ground.Contacts > 0;
    }

    private static string SavedResidents()
    {
        var corrals = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            int status = i < Residents ? 2 : 1;
            int model = i < Residents ? 3 + i : 0;
            corrals.Add($"\"{CorralConfigsContent.CorralId(i)}\":{{\"CorralStatus\":{status},\"ZubbinModels\":{model},\"ZubbinModificator\":{i % 4}}}");
        }
        return "{\"CorralData\":{\"Corrals\":{" + string.Join(",", corrals) + "}}}";
    }

    private static void CountAllocatingFrames(BenchReport report, HeadlessHost host, int frames, Action frame = null)
    {
        // CORRAL_ALLOC=1 names what allocated: each hook, loop stage and routine pass that did.
        var tally = Environment.GetEnvironmentVariable("CORRAL_ALLOC") == "1" ? new Dictionary<string, long>() : null;
        if (tally != null)
            Engine.Diagnostics.AllocationProbe.Sink = (what, who, bytes) =>
            {
                string key = who == null ? what : what + " " + who.GetType().Name;
                tally[key] = tally.GetValueOrDefault(key) + bytes;
            };
        int allocating = 0;
        long total = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (frame == null) host.Step();
            else frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes <= 0) continue;
            allocating++;
            total += bytes;
        }
        report.Line($"frames that allocated: {allocating} of {frames} ({total} B in all, {frames * host.FrameSeconds:F0} s of game time); the other {frames - allocating} allocated 0 B");
        if (tally == null) return;
        Engine.Diagnostics.AllocationProbe.Sink = null;
        foreach (var row in tally.OrderByDescending(r => r.Value)) report.Line($"  {row.Key}: {row.Value} B");
    }

    private static bool Settled()
    {
        var holder = SceneObject.Find(CorralBootstrapScene.RootName);
        if (holder == null) return false;
        var root = holder.GetComponent<CorralContainerRoot>();
        if (root == null || !root.Started) return false;
        var machine = (GameStateMachine)root.Container.Resolve<IGameStateMachine>();
        return machine.ActiveState is GameLoopState && SceneManager.ActiveScene.Name == CorralGameScene.Name;
    }
}
