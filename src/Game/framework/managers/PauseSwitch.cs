using Vantor;

namespace BrantelFramework;

/// <summary>
/// The hold and release sequence of the game's pause switches (the game's pause service, the framework's
/// pause manager). The first reason to arrive raises the switch's paused channel and then makes the pause;
/// the last reason to let go makes the resume and then raises the resumed channel. Time and audio go
/// through <see cref="PauseHolds"/> under the switch's own key, so one switch's resume leaves them stopped
/// while another still holds them.
/// </summary>
public sealed class PauseSwitch
{
    private readonly PauseReasons reasons = new();

    public bool IsPaused => reasons.IsPaused;

    public bool Holds(PauseReason reason) => reasons.Holds(reason);

    public void Hold(IPauseSwitch owner, PauseReason reason, bool pauseAudio)
    {
        if (!reasons.Hold(reason))
            return;
        owner.InvokeOnPause();
        owner.MakePause(pauseAudio);
    }

    public void Release(IPauseSwitch owner, PauseReason reason)
    {
        if (!reasons.Release(reason))
            return;
        owner.MakeResume();
        owner.InvokeOnResume();
    }

    /// <summary>Stops time (and audio when asked) under the owner's hold and sets the paused flag.</summary>
    public void Stop(IPauseSwitch owner, bool pauseAudio, BoolVariable isGamePaused)
    {
        PauseHolds.Current.Pause(owner, pauseAudio, isGamePaused);
        if (isGamePaused != null)
            isGamePaused.Value = true;
        reasons.SetPaused(true);
    }

    /// <summary>Lets go of the owner's hold; the paused flag clears only when no other switch reporting to it holds.</summary>
    public void Start(IPauseSwitch owner, BoolVariable isGamePaused)
    {
        if (isGamePaused != null && !PauseHolds.Current.IsFlagHeldByOthers(owner, isGamePaused))
            isGamePaused.Value = false;
        PauseHolds.Current.Release(owner);
        reasons.SetPaused(false);
    }
}
