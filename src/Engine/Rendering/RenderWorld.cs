namespace Engine;

/// <summary>
/// The world's rendering registry: every enabled renderer, camera, light, virtual camera, animator and
/// particle system, plus the lighting environment. It advances animators after routines (before
/// LateUpdate reads them), and after LateUpdate drives the camera rigs, then trails and particles, so
/// the desktop renderer finds everything in its final place at the render stage. Headless, nothing draws.
/// </summary>
public sealed class RenderWorld
{
    private readonly EngineWorld _world;

    private RenderWorld(EngineWorld world)
    {
        _world = world;
        world.AddStage(LoopStage.Tweens, UpdateAnimators);
        world.AddStage(LoopStage.AfterLateUpdate, UpdateCameraRigs);
        world.AddStage(LoopStage.AfterLateUpdate, UpdateEffects);
    }

    /// <summary>The current world's registry, created on first use.</summary>
    public static RenderWorld Current => EngineWorld.Current.GetSystem(static w => new RenderWorld(w));

    /// <summary>The registry of the current world if one was made, else null (no allocation).</summary>
    public static RenderWorld Find() => EngineWorld.HasCurrent ? EngineWorld.Current.FindSystem<RenderWorld>() : null;

    public RenderEnvironment Environment { get; } = new();

    public ComponentList<MeshRenderer> MeshRenderers { get; } = new();
    public ComponentList<LineRenderer> LineRenderers { get; } = new();
    public ComponentList<TrailRenderer> TrailRenderers { get; } = new();
    public ComponentList<ParticleSystem> ParticleSystems { get; } = new();
    public ComponentList<Camera> Cameras { get; } = new();
    public ComponentList<Light> Lights { get; } = new();
    public ComponentList<VirtualCamera> VirtualCameras { get; } = new();
    public ComponentList<CameraBrain> Brains { get; } = new();
    public ComponentList<Animator> Animators { get; } = new();

    /// <summary>Bumped each time a virtual camera is enabled, so ties in priority go to the newest.</summary>
    internal int ActivationCounter;

    /// <summary>True when some enabled brain currently shows this virtual camera.</summary>
    internal bool IsLive(VirtualCamera camera)
    {
        for (int i = 0; i < Brains.Count; i++)
        {
            var b = Brains[i];
            if (b != null && b.IsActiveAndEnabled && b.ActiveVirtualCamera == camera) return true;
        }
        return false;
    }

    internal Camera FindMainCamera()
    {
        Camera fallback = null;
        for (int i = 0; i < Cameras.Count; i++)
        {
            var c = Cameras[i];
            if (c == null || !c.IsActiveAndEnabled) continue;
            if (c.SceneObject.Tag == Camera.MainCameraTag) return c;
            if (fallback == null && !c.TargetTexture) fallback = c;
        }
        return fallback;
    }

    /// <summary>The brightest enabled directional light, or null.</summary>
    public Light FindSun()
    {
        Light best = null;
        for (int i = 0; i < Lights.Count; i++)
        {
            var l = Lights[i];
            if (l == null || !l.IsActiveAndEnabled || l.Type != LightType.Directional) continue;
            if (best == null || l.Intensity > best.Intensity) best = l;
        }
        return best;
    }

    private void UpdateAnimators()
    {
        float dt = _world.Time.DeltaTime;
        float unscaled = _world.Time.UnscaledDeltaTime;
        Animators.BeginPass();
        try
        {
            for (int i = 0; i < Animators.Count; i++)
            {
                var a = Animators[i];
                if (a == null || !a.IsActiveAndEnabled) continue;
                try { a.Advance(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : dt); }
                catch (Exception ex) { Log.Exception(ex, $"Animator on '{a.Name}'"); }
            }
        }
        finally { Animators.EndPass(); }
    }

    private void UpdateCameraRigs()
    {
        Brains.BeginPass();
        try
        {
            for (int i = 0; i < Brains.Count; i++)
            {
                var b = Brains[i];
                if (b == null || !b.IsActiveAndEnabled) continue;
                try { b.ManualUpdate(); }
                catch (Exception ex) { Log.Exception(ex, $"Camera brain on '{b.Name}'"); }
            }
        }
        finally { Brains.EndPass(); }
    }

    private void UpdateEffects()
    {
        float dt = _world.Time.DeltaTime;
        float unscaled = _world.Time.UnscaledDeltaTime;
        double now = _world.Time.GameTime;
        TrailRenderers.BeginPass();
        try
        {
            for (int i = 0; i < TrailRenderers.Count; i++)
            {
                var t = TrailRenderers[i];
                if (t == null || !t.IsActiveAndEnabled) continue;
                try { t.Advance((float)now); }
                catch (Exception ex) { Log.Exception(ex, $"Trail on '{t.Name}'"); }
            }
        }
        finally { TrailRenderers.EndPass(); }

        ParticleSystems.BeginPass();
        try
        {
            for (int i = 0; i < ParticleSystems.Count; i++)
            {
                var p = ParticleSystems[i];
                if (p == null || !p.IsActiveAndEnabled) continue;
                try { p.Simulate(p.UseUnscaledTime ? unscaled : dt); }
                catch (Exception ex) { Log.Exception(ex, $"Particles on '{p.Name}'"); }
            }
        }
        finally { ParticleSystems.EndPass(); }
    }
}
