/*
 * Measures the booted game twice in one world, before and after timers, boosters and effects are
 * added, so the difference is their cost per frame. Timers go in through a TimerService set in
 * ServiceLocator; boosters and effects are registered with the game's IUpdateService, which ticks
 * them as the host steps. Everything added has to outlast the second measurement, or its later
 * frames would carry less work than its first.
 */
using BrantelFramework;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Timer = BrantelFramework.Timer;

namespace Game.Bench;

/// <summary>The booted game with the timed services ticking: running timers, boosters and game effects.</summary>
public sealed class TimedServicesBench : IBench
{
    public string Name => "timed-services";

    public string Description => "the booted game alone, then with 20 running timers, 4 active boosters and 6 running game effects";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-timed").FullName;
        using (var host = new HeadlessHost(dir))
        {
            GameBootstrap.Boot(host);
            host.Step();
            // Must come before the services below are added. It uses the same warm-up and frame
            // count as the second measurement, so that the two compare.
            report.MeasureFrames("booted game alone", () => host.Step(), warmup: 120, frames: 600);
            var updates = ServiceLocator.Get<IUpdateService>();

            var timers = new Timer[20];
            for (int i = 0; i < timers.Length; i++)
            {
                timers[i] = ConfigAsset.Create<Timer>("BenchTimer" + i);
                // Far longer than the 12 s measured, so no timer finishes during the run.
                timers[i].defaultCooldown = 1e6f;
                // Unsaved, so the interval's file write does not blur the per-frame figure.
                timers[i].saving = false;
                timers[i].StartOnAwake = true;
            }
            ServiceLocator.SetService<ITimerService>(new TimerService(timers, 5f));

            var boosters = new RewardBoosterService();
            // Initialised before it is registered, so that the update service does not tick it
            // half set up.
            boosters.Init();
            updates.RegisterObject(boosters);
            foreach (var booster in boosters.Boosters)
                booster.Activate();

            var effects = new Dictionary<int, IGameEffect>();
            // The dictionary key and the effect's own Id are the same number, 1 to 6, and Activate
            // below looks effects up by it.
            for (int i = 1; i <= 6; i++)
                effects.Add(i, new EndlessEffect(i));
            var effectService = new GameEffectService(effects);
            updates.RegisterObject(effectService);
            // Passing null works for EndlessEffect because its Activate does not read the
            // properties.
            for (int i = 1; i <= 6; i++)
                effectService.Activate(i, null);

            // 720 frames are 12 s of game time, inside the shortest booster's duration: all four stay active.
            report.MeasureFrames("timed services", () => host.Step(), warmup: 120, frames: 600);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// The least an effect can be: it has no icon or view and only keeps its state and a countdown,
    /// so the measurement shows the service's overhead rather than the work of real effects.
    /// </summary>
    private sealed class EndlessEffect : IGameEffect
    {
        public EndlessEffect(int id) => Id = id;

        public int Id { get; }

        public string EffectName => string.Empty;

        public string EventName => string.Empty;

        public string Description => string.Empty;

        public Sprite Icon => null;

        public SceneObject View => null;

        public float Duration => float.MaxValue;

        public float RemainingTime { get; private set; }

        public EffectState State { get; private set; } = EffectState.Inactive;

        public bool IsAlive { get; private set; }

        public IGameEffect Initialize() => this;

        public void Activate(IEffectProperties properties)
        {
            State = EffectState.Active;
            IsAlive = true;
            RemainingTime = Duration;
        }

        public void Deactivate()
        {
            State = EffectState.Inactive;
            IsAlive = false;
        }

        /// <summary>
        /// Starting from float.MaxValue, subtracting a frame's time is lost in rounding, since
        /// neighbouring floats there lie about 2e31 apart. The value therefore stays put and the
        /// effect does not run out.
        /// </summary>
        public void UpdateLocal() => RemainingTime -= Time.DeltaTime;
    }
}
