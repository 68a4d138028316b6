namespace Engine;

/// <summary>
/// The world's sound: enabled sources and listeners, the listener's pause and volume, and the mixer.
/// A backend with a device calls <see cref="Mix"/> for each buffer it needs (that is what moves the
/// play positions); without one (headless, or no device) the positions move on real time each frame.
/// </summary>
public sealed class AudioSystem
{
    private readonly EngineWorld _world;

    private AudioSystem(EngineWorld world)
    {
        _world = world;
        world.AddStage(LoopStage.AfterLateUpdate, AdvanceWithoutDevice);
    }

    public static AudioSystem Current => EngineWorld.Current.GetSystem(static w => new AudioSystem(w));

    public ComponentList<AudioSource> Sources { get; } = new();

    public ComponentList<AudioListener> Listeners { get; } = new();

    public bool ListenerPaused { get; set; }

    public float ListenerVolume { get; set; } = 1f;

    /// <summary>Set by a backend whose device pulls sound through <see cref="Mix"/>.</summary>
    public bool DeviceDriven { get; set; }

    /// <summary>Fills an interleaved stereo buffer with every audible source and advances them.</summary>
    public void Mix(Span<float> stereo, int sampleRate)
    {
        stereo.Clear();
        var listener = FirstListener();
        Sources.BeginPass();
        try
        {
            for (int i = 0; i < Sources.Count; i++)
            {
                var s = Sources[i];
                if (s == null || !s.IsActiveAndEnabled) continue;
                if (ListenerPaused && !s.IgnoreListenerPause) continue;
                try
                {
                    s.Placement(listener, out float gain, out float pan);
                    s.MixInto(stereo, sampleRate, gain * ListenerVolume, pan);
                }
                catch (Exception ex) { Log.Exception(ex, $"Audio source '{s.Name}'"); }
            }
        }
        finally { Sources.EndPass(); }
        for (int i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    /// <summary>Advances every playing source by <paramref name="seconds"/> without sound.</summary>
    public void Advance(double seconds)
    {
        if (seconds <= 0) return;
        Sources.BeginPass();
        try
        {
            for (int i = 0; i < Sources.Count; i++)
            {
                var s = Sources[i];
                if (s == null || !s.IsActiveAndEnabled) continue;
                if (ListenerPaused && !s.IgnoreListenerPause) continue;
                s.Advance(seconds);
            }
        }
        finally { Sources.EndPass(); }
    }

    private void AdvanceWithoutDevice()
    {
        if (!DeviceDriven) Advance(_world.Time.UnscaledDeltaTime);
    }

    private Transform FirstListener()
    {
        for (int i = 0; i < Listeners.Count; i++)
        {
            var l = Listeners[i];
            if (l != null && l.IsActiveAndEnabled) return l.Transform;
        }
        return null;
    }
}
