/*
 * Measures fixed steps of 0.02 s in two worlds run one after the other in headless hosts.
 * BuildLevel fills a scene with floor, boxes and triggers, then adds either separate agents and
 * walkers or complete bots. Run puts the movers on the navigation mesh, plays the level in, and
 * only then measures 3000 frames. In the first world a StageTimer brackets the physics stage, and
 * the counters kept by the components are summed for the report. Both hosts share one temporary
 * directory, so it is deleted after the second is disposed.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Hosting;
using Engine.Navigation;

namespace Game.Bench;

/// <summary>
/// A level of 200 static boxes with 40 navigation agents walking random paths, 40 character controllers
/// wandering under gravity and 10 triggers, one physics step per frame; then the same level with 40
/// character actors steered by their agents, as bots are.
/// </summary>
public sealed class PhysicsBench : IBench
{
    private const float Half = 40f;

    public string Name => "physics";

    public string Description => "200 static boxes, 40 agents on random paths, 40 character controllers, 10 triggers";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-physics").FullName;
        using (var host = new HeadlessHost(dir, seed: 7, frameSeconds: 0.02f))
        {
            var stage = new StageTimer();
            // Begin goes in before the level boots and End after it, so that physics callbacks
            // added by the boot lie between the two. The bracket relies on callbacks of a stage
            // running in the order they were added.
            host.World.AddStage(LoopStage.PhysicsStep, stage.Begin);
            SceneManager.Register("BenchLevel", _ => BuildLevel(bots: false));
            host.Boot("BenchLevel");
            host.World.AddStage(LoopStage.PhysicsStep, stage.End);

            var build = Stopwatch.StartNew();
            // The sampled point is discarded. The call is made for the mesh build that the next
            // line reports, so a query placed before the stopwatch would take that work out of the
            // timed span.
            NavMesh.SamplePosition(Vector3.Zero, out _, 1f);
            report.Line($"navigation mesh built in {build.Elapsed.TotalMilliseconds:F0} ms");
            // Agents start on the mesh: a random spot may be inside a box.
            foreach (var w in EngineObject.FindObjectsOfType<Wanderer>())
                if (NavMesh.SamplePosition(w.Transform.Position, out var spot, 5f)) w.Agent.Warp(spot.Position);

            // A minute of play first: the agents spread out and the runtime finishes optimising.
            host.Step(3000);
            // Dropping the play-in samples here, with warmup at 0 below, makes the stage mean
            // cover the same 3000 steps as the frame figures.
            stage.Reset();
            var figures = report.MeasureFrames("one fixed step (controller moves, agents, physics, triggers)", () => host.Step(), warmup: 0, frames: 3000);
            report.Line($"of which the physics step stage (agents, contacts, triggers): mean {stage.MeanMs:F4} ms");
            // Unlike the stage timer, these counters are not reset after the play-in, so the
            // totals cover all the steps since boot.
            var triggers = EngineObject.FindObjectsOfType<TriggerCounter>();
            int entered = 0;
            foreach (var t in triggers) entered += t.Entered;
            var agents = EngineObject.FindObjectsOfType<Wanderer>();
            int arrivals = 0;
            int plans = 0;
            foreach (var a in agents)
            {
                arrivals += a.Arrivals;
                plans += a.Plans;
            }
            report.Line($"trigger entries {entered}, destinations set {plans}, arrivals {arrivals}, {figures.BytesPerFrame:F1} B allocated per step");
        }
        using (var host = new HeadlessHost(dir, seed: 7, frameSeconds: 0.02f))
        {
            SceneManager.Register("BotLevel", _ => BuildLevel(bots: true));
            host.Boot("BotLevel");
            // Builds the mesh outside the measurement, as in the first world, before the bots are
            // moved onto it.
            NavMesh.SamplePosition(Vector3.Zero, out _, 1f);
            foreach (var b in EngineObject.FindObjectsOfType<BotWander>())
                if (NavMesh.SamplePosition(b.Transform.Position, out var spot, 5f)) b.CharacterActor.Teleport(spot.Position);
            // 6000 steps of 0.02 s are two minutes of play, twice the play-in of the first world.
            host.Step(6000);
            report.MeasureFrames("one fixed step with 40 agent-steered character actors and 10 triggers", () => host.Step(), warmup: 0, frames: 3000);
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Boxes and triggers are drawn from GameRandom before the bots flag is looked at, so the flag
    /// does not alter their draws. Moving a draw or adding one shifts every later position.
    /// </summary>
    private static void BuildLevel(bool bots)
    {
        var floor = new SceneObject("floor");
        // A floor 1 thick centred at -0.5 has its top at y = 0, the height the other placements
        // count from.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(Half * 2f, 1f, Half * 2f);
        for (int i = 0; i < 200; i++)
        {
            var box = new SceneObject("box");
            var size = new Vector3(GameRandom.Range(1f, 3f), GameRandom.Range(0.5f, 3f), GameRandom.Range(1f, 3f));
            // Half the height as y rests the box on the floor: a box 2 high is centred at 1 and
            // spans 0 to 2.
            box.Transform.Position = new Vector3(GameRandom.Range(-Half + 2f, Half - 2f), size.Y / 2f, GameRandom.Range(-Half + 2f, Half - 2f));
            box.Transform.Rotation = QuaternionUtil.Euler(0f, GameRandom.Range(0f, 90f), 0f);
            box.AddComponent<BoxCollider>().Size = size;
        }
        for (int i = 0; i < 10; i++)
        {
            var zone = new SceneObject("trigger");
            // Centres stay within 35 of the middle, so a zone 6 wide reaches 38 at most and stays
            // over the floor, which ends at 40.
            zone.Transform.Position = new Vector3(GameRandom.Range(-Half + 5f, Half - 5f), 1f, GameRandom.Range(-Half + 5f, Half - 5f));
            var c = zone.AddComponent<BoxCollider>();
            c.Size = new Vector3(6f, 2f, 6f);
            c.IsTrigger = true;
            zone.AddComponent<TriggerCounter>();
        }
        var surface = new SceneObject("navmesh").AddComponent<NavMeshSurface>();
        // Matches the 0.35 radius given to the agents and bot capsules below. A smaller value here
        // would let paths pass closer to boxes than the bodies fit.
        surface.Settings.AgentRadius = 0.35f;
        surface.Settings.CellSize = 0.3f;
        if (bots)
        {
            for (int i = 0; i < 40; i++) Bot(new Vector3(GameRandom.Range(-Half + 2f, Half - 2f), 0f, GameRandom.Range(-Half + 2f, Half - 2f)));
            return;
        }
        for (int i = 0; i < 40; i++)
        {
            var o = new SceneObject("agent");
            o.Transform.Position = new Vector3(GameRandom.Range(-Half + 2f, Half - 2f), 0f, GameRandom.Range(-Half + 2f, Half - 2f));
            var agent = o.AddComponent<NavMeshAgent>();
            agent.Speed = 3f;
            agent.Acceleration = 10f;
            agent.Radius = 0.35f;
            agent.StoppingDistance = 0.3f;
            o.AddComponent<Wanderer>().Agent = agent;
        }
        for (int i = 0; i < 40; i++)
        {
            var o = new SceneObject("walker");
            // Boxes are at most 3 high, so a walker starting at y = 3 begins no lower than any box
            // top and falls from there.
            o.Transform.Position = new Vector3(GameRandom.Range(-Half + 2f, Half - 2f), 3f, GameRandom.Range(-Half + 2f, Half - 2f));
            var cc = o.AddComponent<CharacterController>();
            cc.Radius = 0.35f;
            cc.Height = 1.8f;
            // Half of the 1.8 height, which puts the object's origin at the feet of the capsule.
            cc.Center = new Vector3(0f, 0.9f, 0f);
            cc.SkinWidth = 0.02f;
            o.AddComponent<Walker>().Controller = cc;
        }
    }

    private static void Bot(Vector3 position)
    {
        var o = new SceneObject("bot");
        o.Transform.Position = position;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        o.AddComponent<CharacterActor>();
        o.AddComponent<CharacterBrain>().IsAI = true;
        o.AddComponent<CharacterStateController>();
        o.AddComponent<NormalMovement>().PlanarMovementParameters.BaseSpeedLimit = 3f;
        var agent = o.AddComponent<NavMeshAgent>();
        // The agent only plans: the character actor moves the body, and BotWander feeds the
        // actor's position back. Leaving these on would give the transform two drivers.
        agent.UpdatePosition = false;
        agent.UpdateRotation = false;
        agent.Radius = 0.35f;
        agent.StoppingDistance = 0.3f;
        o.AddComponent<BotWander>().Agent = agent;
    }

    /// <summary>Steers by its agent's desired velocity towards random destinations, as the game's bots do.</summary>
    private sealed class BotWander : CharacterAIBehaviour
    {
        public NavMeshAgent Agent;
        private readonly Random _random = new(3);

        public override void UpdateBehaviour(float dt)
        {
            // The agent does not move the transform itself, so its simulated position must be set
            // to the actor's before path and distance are read.
            Agent.NextPosition = CharacterActor.Position;
            // Cleared first, so that the early return below leaves the actor without a movement
            // order instead of with the last one.
            ResetAllActions();
            if (!Agent.HasPath || Agent.RemainingDistance <= Agent.StoppingDistance + 0.05f)
            {
                // NextDouble is mapped from 0..1 to -1..1 and scaled by 38: 0.75 becomes 0.5 and
                // then 19. If no mesh lies within 3 of the point, no destination is set and a
                // later call draws again.
                var target = new Vector3((float)(_random.NextDouble() * 2 - 1) * (Half - 2f), 0f, (float)(_random.NextDouble() * 2 - 1) * (Half - 2f));
                if (NavMesh.SamplePosition(target, out var hit, 3f)) Agent.SetDestination(hit.Position);
            }
            var v = Agent.DesiredVelocity;
            v.Y = 0f;
            // Compares squares, so the limit is a speed of 0.1. It also keeps a zero vector away
            // from Normalize, which would return NaN.
            if (v.LengthSquared() < 0.01f) return;
            SetMovementAction(Vector3.Normalize(v));
        }
    }

    /// <summary>Times the physics step stage from its first callback to its last.</summary>
    private sealed class StageTimer
    {
        private long _start;
        private long _total;

        public int Count { get; private set; }

        /// <summary>
        /// The summed ticks are passed as the end of a span starting at 0, which converts them by
        /// the stopwatch frequency. With no samples it returns 0 rather than dividing by zero.
        /// </summary>
        public double MeanMs => Count == 0 ? 0 : Stopwatch.GetElapsedTime(0, _total).TotalMilliseconds / Count;

        public void Begin() => _start = Stopwatch.GetTimestamp();

        public void End()
        {
            _total += Stopwatch.GetTimestamp() - _start;
            Count++;
        }

        public void Reset()
        {
            _total = 0;
            Count = 0;
        }
    }

    /// <summary>Picks a new random destination on the mesh whenever the agent arrives.</summary>
    private sealed class Wanderer : SceneComponent
    {
        public NavMeshAgent Agent;
        public int Arrivals;
        public int Plans;
        private readonly Random _random = new(11);

        protected override void FixedUpdate()
        {
            if (Agent.HasPath && Agent.RemainingDistance > Agent.StoppingDistance + 0.05f) return;
            // An agent without a path, as before its first destination, is planning but has not
            // arrived, so only Plans goes up.
            if (Agent.HasPath) Arrivals++;
            Plans++;
            var target = new Vector3((float)(_random.NextDouble() * 2 - 1) * (Half - 2f), 0f, (float)(_random.NextDouble() * 2 - 1) * (Half - 2f));
            if (NavMesh.SamplePosition(target, out var hit, 3f)) Agent.SetDestination(hit.Position);
        }
    }

    /// <summary>Walks its controller in a direction that changes every few seconds, with gravity.</summary>
    private sealed class Walker : SceneComponent
    {
        public CharacterController Controller;
        /// <summary>
        /// The fixed seed repeats the same draws on every run, and every walker draws the same
        /// sequence.
        /// </summary>
        private readonly Random _random = new(5);
        private Vector3 _direction;
        private float _vertical;
        private float _timer;

        protected override void FixedUpdate()
        {
            float dt = Time.DeltaTime;
            // The timer starts at 0, so the first step already picks a direction. Each one then
            // lasts 2 to 4 seconds.
            _timer -= dt;
            if (_timer <= 0f)
            {
                _timer = 2f + (float)_random.NextDouble() * 2f;
                float a = (float)(_random.NextDouble() * Math.PI * 2);
                _direction = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            }
            var p = Transform.Position;
            // Within 3 of the floor's edge the walker is turned towards the centre: at (38, 0, 0)
            // the direction becomes (-1, 0, 0). One coordinate exceeds 37 here, so the vector
            // being normalised is not zero.
            if (MathF.Abs(p.X) > Half - 3f || MathF.Abs(p.Z) > Half - 3f) _direction = Vector3.Normalize(-new Vector3(p.X, 0f, p.Z));
            // On the ground a steady -1 keeps pressing the controller down, and fall speed does
            // not build up. In the air a step of 0.02 s adds about 0.196 downwards.
            _vertical = Controller.IsGrounded ? -1f : _vertical - 9.81f * dt;
            Controller.Move((_direction * 3f + Vector3.UnitY * _vertical) * dt);
        }
    }

    /// <summary>Counts what enters its trigger.</summary>
    private sealed class TriggerCounter : SceneComponent
    {
        public int Entered;

        protected override void OnTriggerEnter(Collider other) => Entered++;
    }
}
