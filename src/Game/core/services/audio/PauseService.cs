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
public class PauseService : IPauseService
{
    private readonly BoolVariable isGamePaused;
    private readonly VoidEventChannel onPaused;
    private readonly VoidEventChannel onResumed;
    private readonly FocusProviderMonoComponent focusProvider;

    private bool paused;
    private bool pausedByFocus;
    private bool pausedByWebPlatform;
    private bool pausedManually;

    public PauseService(Template prefab, BoolVariable isGamePaused, VoidEventChannel onPaused, VoidEventChannel onResumed)
    {
        this.isGamePaused = isGamePaused;
        this.onPaused = onPaused;
        this.onResumed = onResumed;
        focusProvider = CreateFocusProvider(prefab);
        focusProvider.OnFocus += OnFocus;
    }

    /// <summary>Whether this service holds the game paused.</summary>
    public bool IsPaused => paused;

    public void Pause(bool pauseAudio)
    {
        pausedManually = true;
        if (paused)
            return;
        InvokeOnPause();
        MakePause(pauseAudio);
    }

    public void Resume()
    {
        if (!paused)
            return;
        pausedManually = false;
        if (pausedByFocus || pausedByWebPlatform)
            return;
        MakeResume();
        InvokeOnResume();
    }

    /// <summary>The hosting platform's pause; always pauses audio.</summary>
    public void WebPlatformGameOnPause()
    {
        pausedByWebPlatform = true;
        if (paused)
            return;
        InvokeOnPause();
        MakePause(true);
    }

    public void WebPlatformGameOnResume()
    {
        if (!paused)
            return;
        pausedByWebPlatform = false;
        if (pausedManually || pausedByFocus)
            return;
        MakeResume();
        InvokeOnResume();
    }

    public void InvokeOnPause() => Raise(onPaused);

    public void InvokeOnResume() => Raise(onResumed);

    private void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            FocusResume();
        else
            FocusPause();
    }

    private void FocusPause()
    {
        pausedByFocus = true;
        if (paused)
            return;
        InvokeOnPause();
        MakePause(true);
    }

    private void FocusResume()
    {
        if (!paused)
            return;
        pausedByFocus = false;
        if (pausedManually || pausedByWebPlatform)
            return;
        MakeResume();
        InvokeOnResume();
    }

    private void MakePause(bool pauseAudio)
    {
        PauseHolds.Current.Pause(this, pauseAudio, isGamePaused);
        if (isGamePaused != null)
            isGamePaused.Value = true;
        paused = true;
    }

    private void MakeResume()
    {
        // Another switch reporting to the same flag still holds the game paused: the flag stays set.
        if (isGamePaused != null && !PauseHolds.Current.IsFlagHeldByOthers(this, isGamePaused))
            isGamePaused.Value = false;
        PauseHolds.Current.Release(this);
        paused = false;
    }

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
