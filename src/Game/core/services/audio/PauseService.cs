using BrantelFramework;
using Engine;
using Vantor;

namespace Game.Core;

/// <summary>
/// Pauses and resumes the game: time scale 0, audio optionally paused, the paused flag and the two
/// channels. Three sources may ask for a pause (focus loss, the hosting platform, game code); the service
/// resumes only when all three have let go, and then only lets go of its own hold in
/// <see cref="PauseHolds"/>, so time stays stopped while another pause switch still holds it.
/// </summary>
public class PauseService : IPauseService, IPauseSwitch
{
    private readonly BoolVariable isGamePaused;
    private readonly VoidEventChannel onPaused;
    private readonly VoidEventChannel onResumed;
    private readonly FocusProviderMonoComponent focusProvider;

    private readonly PauseSwitch pause = new();

    public PauseService(Template prefab, BoolVariable isGamePaused, VoidEventChannel onPaused, VoidEventChannel onResumed)
    {
        this.isGamePaused = isGamePaused;
        this.onPaused = onPaused;
        this.onResumed = onResumed;
        focusProvider = CreateFocusProvider(prefab);
        focusProvider.OnFocus += OnFocus;
    }

    /// <summary>Whether this service holds the game paused.</summary>
    public bool IsPaused => pause.IsPaused;

    public void Pause(bool pauseAudio) => Hold(PauseReason.Manual, pauseAudio);

    public void Resume() => Release(PauseReason.Manual);

    /// <summary>The hosting platform's pause; always pauses audio.</summary>
    public void WebPlatformGameOnPause() => Hold(PauseReason.WebPlatform, true);

    public void WebPlatformGameOnResume() => Release(PauseReason.WebPlatform);

    public void InvokeOnPause() => Raise(onPaused);

    public void InvokeOnResume() => Raise(onResumed);

    private void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            Release(PauseReason.Focus);
        else
            Hold(PauseReason.Focus, true);
    }

    private void Hold(PauseReason reason, bool pauseAudio) => pause.Hold(this, reason, pauseAudio);

    private void Release(PauseReason reason) => pause.Release(this, reason);

    void IPauseSwitch.MakePause(bool pauseAudio) => pause.Stop(this, pauseAudio, isGamePaused);

    void IPauseSwitch.MakeResume() => pause.Start(this, isGamePaused);

    // A failing listener must not leave the pause half made: the flags and the time scale still change.
    private static void Raise(VoidEventChannel channel)
    {
        if (channel == null)
            return;
        try
        {
            channel.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(PauseService));
        }
    }

    // The service lives for the whole run, so its focus source must outlive the start-up scene.
    private static FocusProviderMonoComponent CreateFocusProvider(Template prefab)
    {
        SceneObject made;
        if (prefab != null)
        {
            made = EngineObject.Instantiate(prefab);
        }
        else
        {
            Log.Warning("[PAUSE] The pause service has no template; it listens to focus on an object of its own");
            made = new SceneObject(nameof(PauseService));
        }
        EngineObject.DontDestroyOnLoad(made);
        var provider = made.GetComponentInChildren<FocusProviderMonoComponent>(includeInactive: true);
        if (provider == null)
            provider = made.AddComponent<FocusProviderMonoComponent>();
        return provider;
    }
}
