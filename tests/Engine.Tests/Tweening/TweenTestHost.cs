using Engine.Hosting;

namespace Engine.Tests.Tweening;

/// <summary>A headless host stepping exactly 0.1 s per frame, so tween times land on frames.</summary>
internal sealed class TweenTestHost : IDisposable
{
    public TweenTestHost() => Host = new HeadlessHost(frameSeconds: 0.1f);

    public HeadlessHost Host { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}
