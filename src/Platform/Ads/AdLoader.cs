namespace Platform.Ads;

/// <summary>
/// Keeps one ad of a format loaded: loads, reports, retries after a failure and reloads once the ad has
/// been used. The outcome of a load is decided when it finishes, from the simulation of that moment.
/// </summary>
internal sealed class AdLoader
{
    public const string TimeoutError = "Timeout";

    private enum State { Idle, Loading, Ready, Retrying }

    private readonly AdsSimulation simulation;
    private readonly AdUnitType format;
    private readonly IAdLoaderOwner owner;
    private State state;
    private float elapsed;
    private float loadSeconds;

    public AdLoader(AdsSimulation simulation, AdUnitType format, IAdLoaderOwner owner)
    {
        this.simulation = simulation;
        this.format = format;
        this.owner = owner;
    }

    public bool IsReady => state == State.Ready;

    public bool IsActive => state != State.Idle;

    /// <summary>Starts loading unless a load is running or an ad is loaded; an explicit request skips a retry wait.</summary>
    public void Request()
    {
        if (state == State.Loading || state == State.Ready) return;
        state = State.Loading;
        elapsed = 0f;
        loadSeconds = simulation.For(format).LoadSeconds;
    }

    /// <summary>The loaded ad was used (shown, or failed to show): load the next one.</summary>
    public void Consume()
    {
        state = State.Idle;
        Request();
    }

    /// <summary>The format was switched off: forget the loaded ad and stop loading.</summary>
    public void Stop() => state = State.Idle;

    public void Advance(float dt)
    {
        if (state == State.Loading)
        {
            elapsed += dt;
            float timeout = simulation.LoadTimeoutSeconds;
            if (loadSeconds > timeout && elapsed >= timeout) Fail(TimeoutError);
            else if (elapsed >= loadSeconds) Finish();
        }
        else if (state == State.Retrying)
        {
            elapsed += dt;
            if (elapsed >= simulation.RetrySeconds)
            {
                state = State.Idle;
                Request();
            }
        }
    }

    private void Finish()
    {
        var sim = simulation.For(format);
        if (sim.LoadError != null) Fail(sim.LoadError);
        else if (!sim.Fill) Fail(AdFormatSimulation.NoFillError);
        else
        {
            state = State.Ready;
            owner.OnAdLoaded(format);
        }
    }

    private void Fail(string error)
    {
        state = State.Retrying;
        elapsed = 0f;
        owner.OnAdFailedToLoad(format, error);
    }
}
