using Engine;
using Vantor;

namespace BrantelFramework;

/// <summary>
/// The framework's game pause: time scale, the global audio pause, the paused and look-locked variables
/// and the pause channels. Three independent reasons may pause (window focus lost, the host web platform's
/// pause, a manual pause by game code); the game resumes only when none is left, and only the reason that
/// paused first decides whether audio pauses. Time and audio go through <see cref="PauseHolds"/>, so this
/// manager's resume leaves them stopped while another pause switch of the game still holds them.
/// </summary>
public class PauseManager : SceneComponent, IInitializable, IPauseSwitch
{
    private const string WebTag = "Web";

    // Set by the scene data.
    public BoolVariable IsGamePaused;
    public BoolVariable PlayerLookLocked;
    public VoidEventChannel OnPaused;
    public VoidEventChannel OnResumed;

    internal bool logging;

    private readonly PauseSwitch pause = new();

    public static PauseManager Instance { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Whether this manager holds the game paused.</summary>
    public bool IsPaused => pause.IsPaused;

    public void Init()
    {
        DontDestroyOnLoad(SceneObject);
        Instance = this;
        IsInitialized = true;
    }

    public void Pause(bool pauseAudio)
    {
        LogState("Manually pause");
        Hold(PauseReason.Manual, pauseAudio);
    }

    public void Resume()
    {
        LogState("Manually resume");
        Release(PauseReason.Manual);
    }

    public void FocusPause()
    {
        LogState("Focus pause");
        Hold(PauseReason.Focus, true);
    }

    public void FocusResume()
    {
        LogState("Focus resume");
        Release(PauseReason.Focus);
    }

    /// <summary>The host web platform's pause notification.</summary>
    public void WebPlatformGameOnPause()
    {
        LogState(WebTag + " On Pause");
        Hold(PauseReason.WebPlatform, true);
    }

    /// <summary>The host web platform's resume notification.</summary>
    public void WebPlatformGameOnResume()
    {
        LogState(WebTag + " On Resume");
        Release(PauseReason.WebPlatform);
    }

    private void Hold(PauseReason reason, bool pauseAudio) => pause.Hold(this, reason, pauseAudio);

    private void Release(PauseReason reason) => pause.Release(this, reason);

    public void MakePause(bool pauseAudio)
    {
        if (PlayerLookLocked != null)
            PlayerLookLocked.Value = true;
        pause.Stop(this, pauseAudio, IsGamePaused);
        LogState("Maked pause");
    }

    public void MakeResume()
    {
        if (PlayerLookLocked != null)
            PlayerLookLocked.Value = false;
        pause.Start(this, IsGamePaused);
        LogState("Maked resume");
    }

    public void InvokeOnPause()
    {
        if (OnPaused != null)
            OnPaused.Invoke();
    }

    public void InvokeOnResume()
    {
        if (OnResumed != null)
            OnResumed.Invoke();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            FocusResume();
        else
            FocusPause();
    }

    // A round's manager is destroyed with the round; a hold it kept would stop time for good.
    protected override void OnDestroy()
    {
        if (pause.IsPaused)
            PauseHolds.Current.Release(this);
        if (Instance == this)
            Instance = null;
    }

    private void LogState(string phrase)
    {
        if (!logging)
            return;
        Log.Info("[PAUSE] " + phrase + ". " + WebTag + ": " + pause.Holds(PauseReason.WebPlatform) + " | Focus: " + pause.Holds(PauseReason.Focus) + " | Manually: " + pause.Holds(PauseReason.Manual));
    }

    /// <summary>Forgets the instance, for hosts that boot the game more than once in one process.</summary>
    internal static void ResetInstance() => Instance = null;
}
