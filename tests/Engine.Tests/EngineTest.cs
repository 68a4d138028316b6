using Engine;
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>Base of engine tests: a fresh headless host on a temporary data folder, and a log capture.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        DataDir = Directory.CreateTempSubdirectory("engine-test").FullName;
        Host = new HeadlessHost(DataDir);
        Logs = new LogCapture();
    }

    protected string DataDir { get; }

    protected HeadlessHost Host { get; private set; }

    protected LogCapture Logs { get; }

    /// <summary>Ends the current host and starts a new one on the same data folder (a reboot).</summary>
    protected HeadlessHost Reboot()
    {
        Host.Dispose();
        Host = new HeadlessHost(DataDir);
        return Host;
    }

    public virtual void Dispose()
    {
        Logs.Dispose();
        Host.Dispose();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
