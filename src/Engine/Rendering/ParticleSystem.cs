using System.Numerics;

namespace Engine;

/// <summary>
/// A simple emitter: bursts and a rate over time for <see cref="Duration"/> seconds (looping or once),
/// lifetime, speed, size and colour at start, gravity, and colour and size over each particle's life.
/// Particles are kept in an array sized for what the emission keeps alive (never past <see cref="MaxParticles"/>),
/// so steady simulation allocates nothing and a small puff costs a small array.
/// After <see cref="Stop"/> (or the end of a one-shot cycle) the system stops once its last particle has
/// died, raises <see cref="Stopped"/> and carries out its <see cref="StopAction"/>.
/// </summary>
public sealed class ParticleSystem : SceneComponent
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Particle[] _particles = Array.Empty<Particle>();
    private int _sizedFor = -1;
    private bool[] _burstFired = Array.Empty<bool>();
    private Random _random;
    private int _alive;
    private float _cycleTime;
    private float _delayLeft;
    private float _emitCarry;
    private bool _playing;
    private bool _emitting;
    private bool _paused;

    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public float StartDelay { get; set; }
    public float StartLifetime { get; set; } = 5f;
    /// <summary>Longest lifetime; each particle draws between <see cref="StartLifetime"/> and this (0: exact).</summary>
    public float StartLifetimeMax { get; set; }
    public float StartSpeed { get; set; } = 5f;
    public float StartSpeedMax { get; set; }
    public float StartSize { get; set; } = 1f;
    public float StartSizeMax { get; set; }
    public Color StartColor { get; set; } = Color.White;
    /// <summary>When set, each particle's start colour is drawn between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorMax { get; set; }
    public float GravityModifier { get; set; }
    public int MaxParticles { get; set; } = 1000;
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public bool UseUnscaledTime { get; set; }
    public ParticleSystemStopAction StopAction { get; set; }

    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeRadius { get; set; } = 1f;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>When set, multiplies each particle's start colour over its life.</summary>
    public Gradient ColorOverLifetime { get; set; }
    /// <summary>Size multiplier at birth and at death, blended linearly (1 and 1: constant).</summary>
    public float SizeOverLifetimeStart { get; set; } = 1f;
    public float SizeOverLifetimeEnd { get; set; } = 1f;

    /// <summary>Texture and tint of the particle sprites; none draws soft round dots.</summary>
    public Material Material { get; set; }

    /// <summary>Seed of this system's own random numbers (the game's shared random is never touched).</summary>
    public int RandomSeed { get; set; }

    /// <summary>Raised once each time the system stops, before the stop action.</summary>
    public event Action<ParticleSystem> Stopped;

    public bool IsPlaying => _playing && !_paused;
    public bool IsEmitting => _emitting && !_paused;
    public bool IsPaused => _paused;
    public bool IsStopped => !_playing && !_paused;
    public int ParticleCount => _alive;
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;

    /// <summary>Live particles; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _alive);

    public bool IsAlive() => _emitting || _alive > 0;

    public void Play()
    {
        if (_paused)
        {
            _paused = false;
            return;
        }
        EnsureCapacity();
        if (!_emitting)
        {
            _cycleTime = 0f;
            _emitCarry = 0f;
            _delayLeft = StartDelay;
            Array.Clear(_burstFired);
        }
        _playing = true;
        _emitting = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        _paused = false;
        _emitting = false;
        if (clear) _alive = 0;
        if (_playing && _alive == 0) Finish();
    }

    public void Pause()
    {
        if (_playing) _paused = true;
    }

    public void Clear() => _alive = 0;

    /// <summary>Emits particles now, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        for (int i = 0; i < count; i++) Spawn();
        if (count > 0) _playing = true;
    }

    protected override void Awake()
    {
        _random = new Random(RandomSeed != 0 ? RandomSeed : InstanceId);
    }

    protected override void OnEnable()
    {
        RenderWorld.Current.ParticleSystems.Add(this);
        if (PlayOnAwake) Play();
    }

    // Its settings are made by then: the buffer is made with the object, not in the frame of its first puff.
    protected override void Start() => EnsureCapacity();

    protected override void OnDisable()
    {
        RenderWorld.Current.ParticleSystems.Remove(this);
        _alive = 0;
        _playing = false;
        _emitting = false;
        _paused = false;
    }

    internal void Simulate(float dt)
    {
        if (_paused || !_playing || dt <= 0f) return;
        if (_sizedFor != MaxParticles || _burstFired.Length != Bursts.Count) EnsureCapacity();
        AgeParticles(dt);
        if (_emitting) EmitOverTime(dt);
        if (!_emitting && _alive == 0) Finish();
    }

    private void AgeParticles(float dt)
    {
        var gravity = Gravity * (GravityModifier * dt);
        var grad = ColorOverLifetime;
        int write = 0;
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            float t = p.NormalizedAge;
            p.Size = p.StartSize * Mathf.LerpUnclamped(SizeOverLifetimeStart, SizeOverLifetimeEnd, t);
            p.Color = grad != null ? p.StartColor * grad.Evaluate(t) : p.StartColor;
            if (write != i) _particles[write] = p;
            write++;
        }
        _alive = write;
    }

    private void EmitOverTime(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
        }
        float from = _cycleTime;
        float to = from + dt;
        float duration = MathF.Max(Duration, 0.0001f);
        FireBursts(from, MathF.Min(to, duration));
        float emitEnd = Looping ? to : MathF.Min(to, duration);
        _emitCarry += MathF.Max(0f, emitEnd - from) * RateOverTime;
        while (_emitCarry >= 1f)
        {
            _emitCarry -= 1f;
            Spawn();
        }
        if (to < duration)
        {
            _cycleTime = to;
            return;
        }
        if (!Looping)
        {
            _cycleTime = duration;
            _emitting = false;
            return;
        }
        _cycleTime = to - duration;
        Array.Clear(_burstFired);
        FireBursts(0f, _cycleTime);
    }

    private void FireBursts(float from, float to)
    {
        for (int b = 0; b < Bursts.Count && b < _burstFired.Length; b++)
        {
            if (_burstFired[b]) continue;
            float at = Bursts[b].Time;
            if (at < from || at > to) continue;
            _burstFired[b] = true;
            for (int i = 0; i < Bursts[b].Count; i++) Spawn();
        }
    }

    private void Spawn()
    {
        if (_alive >= _particles.Length && !Grow()) return;
        _random ??= new Random(RandomSeed != 0 ? RandomSeed : InstanceId);
        ref var p = ref _particles[_alive++];
        ShapePoint(out var localPos, out var localDir);
        float speed = Between(StartSpeed, StartSpeedMax);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            p.Position = Transform.TransformPoint(localPos);
            p.Velocity = Transform.TransformDirection(localDir) * speed;
        }
        else
        {
            p.Position = localPos;
            p.Velocity = localDir * speed;
        }
        p.Age = 0f;
        p.Lifetime = MathF.Max(0.0001f, Between(StartLifetime, StartLifetimeMax));
        p.StartSize = Between(StartSize, StartSizeMax);
        p.StartColor = StartColorMax.HasValue ? Color.LerpUnclamped(StartColor, StartColorMax.Value, _random.NextSingle()) : StartColor;
        p.Size = p.StartSize * SizeOverLifetimeStart;
        p.Color = ColorOverLifetime != null ? p.StartColor * ColorOverLifetime.Evaluate(0f) : p.StartColor;
    }

    private void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
                direction = RandomUnit();
                if (Shape == ParticleShape.Hemisphere) direction.Y = MathF.Abs(direction.Y);
                position = direction * (ShapeRadius * _random.NextSingle());
                return;
            default:
                float a = _random.NextSingle() * MathF.PI * 2f;
                float r = ShapeRadius * MathF.Sqrt(_random.NextSingle());
                position = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
                float tilt = ShapeAngle * Mathf.Deg2Rad * (ShapeRadius > 0f ? r / ShapeRadius : _random.NextSingle());
                direction = new Vector3(MathF.Cos(a) * MathF.Sin(tilt), MathF.Cos(tilt), MathF.Sin(a) * MathF.Sin(tilt));
                return;
        }
    }

    private Vector3 RandomUnit()
    {
        float z = _random.NextSingle() * 2f - 1f;
        float a = _random.NextSingle() * MathF.PI * 2f;
        float s = MathF.Sqrt(1f - z * z);
        return new Vector3(MathF.Cos(a) * s, z, MathF.Sin(a) * s);
    }

    private float Between(float min, float max) => max > min ? min + (max - min) * _random.NextSingle() : min;

    // Sized for what the emission can keep alive at once, not for the cap: a puff of a dozen particles
    // made for one hit holds a dozen, and a system that outruns its estimate grows towards the cap.
    private void EnsureCapacity()
    {
        int max = Math.Max(1, MaxParticles);
        int size = Math.Min(max, ExpectedAlive());
        if (_particles.Length < size || _particles.Length > max) Resize(Math.Max(size, Math.Min(_particles.Length, max)));
        _sizedFor = MaxParticles;
        if (_burstFired.Length != Bursts.Count) _burstFired = new bool[Bursts.Count];
    }

    private int ExpectedAlive()
    {
        float life = MathF.Max(StartLifetime, StartLifetimeMax);
        float cycle = MathF.Max(Duration, 0.0001f);
        // Bursts of earlier cycles are still alive while their particles outlive a cycle.
        int cycles = Looping ? 1 + (int)MathF.Ceiling(life / cycle) : 1;
        int bursts = 0;
        for (int i = 0; i < Bursts.Count; i++) bursts += Math.Max(0, Bursts[i].Count);
        double steady = Math.Ceiling(Math.Max(0f, RateOverTime) * (double)life) + (double)bursts * cycles + 4;
        return (int)Math.Min(steady, int.MaxValue / 2);
    }

    private bool Grow()
    {
        int max = Math.Max(1, MaxParticles);
        if (_particles.Length >= max) return false;
        Resize(Math.Min(max, Math.Max(8, _particles.Length * 2)));
        return true;
    }

    private void Resize(int size)
    {
        var next = new Particle[size];
        int keep = Math.Min(_alive, size);
        Array.Copy(_particles, next, keep);
        _particles = next;
        _alive = keep;
    }

    private void Finish()
    {
        _playing = false;
        var handler = Stopped;
        if (handler != null)
        {
            foreach (Action<ParticleSystem> h in handler.GetInvocationList())
            {
                try { h(this); }
                catch (Exception ex) { Log.Exception(ex, $"Particle stop handler on '{Name}'"); }
            }
        }
        switch (StopAction)
        {
            case ParticleSystemStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleSystemStopAction.Destroy:
                Destroy(SceneObject);
                break;
            case ParticleSystemStopAction.Callback:
                NotifyHandlers();
                break;
        }
    }

    private void NotifyHandlers()
    {
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IParticleSystemStoppedHandler h || components[i].IsDestroyed) continue;
            try { h.OnParticleSystemStopped(); }
            catch (Exception ex) { Log.Exception(ex, $"OnParticleSystemStopped on '{Name}'"); }
        }
    }
}
