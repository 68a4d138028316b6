using Engine.Hosting;

namespace Engine.Tests.Tweening;

/// <summary>A headless host stepping exactly 0.1 s per frame, so tween times land on frames.</summary>
internal sealed class TweenTestHost : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("tween-test").FullName;

    public TweenTestHost() => Host = new HeadlessHost(_dataDir, frameSeconds: 0.1f);

    public HeadlessHost Host { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
