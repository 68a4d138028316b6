using Engine;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Streams the engine's mix to the sound device: one float stereo stream, refilled whenever raylib has
/// played a buffer. When no device opens, sound is silent (one logged line) and the engine advances
/// play positions on its own.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IDisposable
{
    private const int SampleRate = 44100;
    private const int BufferFrames = 2048;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private readonly AudioSystem _system;
    private AudioStream _stream;
    private bool _open;

    public RaylibAudioBackend(EngineWorld world)
    {
        _system = AudioSystem.Current;
        try
        {
            AlsaQuiet.Install();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            _open = Raylib.IsAudioDeviceReady();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Audio device");
            _open = false;
        }
        if (!_open)
        {
            Log.Warning("No audio device could be opened; sound is silent");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        Raylib.PlayAudioStream(_stream);
        _system.DeviceDriven = true;
        world.AddStage(LoopStage.AfterLateUpdate, Pump);
    }

    public bool IsOpen => _open;

    private void Pump()
    {
        int guard = 0;
        while (Raylib.IsAudioStreamProcessed(_stream) && guard++ < 4)
        {
            _system.Mix(_buffer, SampleRate);
            fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _system.DeviceDriven = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _open = false;
    }
}
