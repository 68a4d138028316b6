namespace Platform.Ads;

/// <summary>
/// The full-screen advertisement on screen, as plain data for whoever draws it: which format, who serves
/// it, the countdown and whether the close button shows. The close button calls <see cref="Close"/>.
/// Without a window nobody presses it, and the ad ends by itself when its countdown runs out.
/// </summary>
public sealed class AdOverlay
{
    private IAdOverlayOwner owner;
    private float closableAfter;
    private bool autoClose;

    public bool IsVisible { get; private set; }

    public AdUnitType Format { get; private set; }

    public string NetworkName { get; private set; } = string.Empty;

    /// <summary>Real seconds the ad runs before it counts as watched.</summary>
    public float Duration { get; private set; }

    public float ElapsedSeconds { get; private set; }

    public float SecondsLeft => IsVisible ? Math.Max(0f, Duration - ElapsedSeconds) : 0f;

    /// <summary>The countdown has run out; for a rewarded ad the reward has been granted.</summary>
    public bool IsWatched { get; private set; }

    public bool CanClose => IsVisible && (IsWatched || ElapsedSeconds >= closableAfter);

    /// <summary>Counts the ads opened so far; a drawer can tell a new ad from the one it drew last.</summary>
    public int ShowCount { get; private set; }

    /// <summary>The user's close button. Closing a rewarded ad before it has been watched forfeits the reward.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        Finish();
        return true;
    }

    internal void Open(IAdOverlayOwner by, AdUnitType format, AdFormatSimulation simulation, bool closeWhenDone)
    {
        owner = by;
        Format = format;
        NetworkName = simulation.NetworkName ?? string.Empty;
        Duration = Math.Max(0f, simulation.DisplaySeconds);
        closableAfter = Math.Max(0f, simulation.ClosableAfterSeconds);
        autoClose = closeWhenDone;
        ElapsedSeconds = 0f;
        IsWatched = false;
        IsVisible = true;
        ShowCount++;
    }

    internal void Advance(float dt)
    {
        if (!IsVisible) return;
        ElapsedSeconds += dt;
        if (IsWatched || ElapsedSeconds < Duration - 1e-6f) return;
        IsWatched = true;
        owner.OnAdWatched(Format);
        if (autoClose && IsVisible) Finish();
    }

    private void Finish()
    {
        IsVisible = false;
        var by = owner;
        owner = null;
        by.OnAdClosed(Format, IsWatched);
    }
}
