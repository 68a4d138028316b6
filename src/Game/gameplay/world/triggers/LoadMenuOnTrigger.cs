using Engine;
using Game.Core;
using Game.UI.Windows;

namespace Game.Gameplay.World;

/// <summary>
/// The portal back to the main menu: the first time the player steps in, it tells the course to forget
/// its progress (the static <see cref="OnLoaded"/>) and leaves the round for the menu.
/// </summary>
public class LoadMenuOnTrigger : SceneComponent
{
    public const string PlayerTag = "Player";

    private static Action onLoaded;

    // Set by the level.
    internal WindowIdentifier windowIdentifier;
    internal AudioSource audioSource;
    internal AudioClip portalSound;

    private WindowService _windowService;
    internal bool _isLoaded;

    public bool IsLoaded => _isLoaded;

    /// <summary>Raised just before the return to the main menu.</summary>
    public static event Action OnLoaded
    {
        add => onLoaded += value;
        remove => onLoaded -= value;
    }

    internal static void RaiseLoaded() => onLoaded?.Invoke();

    internal static void ResetStatics() => onLoaded = null;

    protected override void Start() => _windowService = ServiceLocator.Get<WindowService>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isLoaded || other == null || !other.SceneObject.CompareTag(PlayerTag))
            return;
        _isLoaded = true;
        if (audioSource != null && portalSound != null)
            audioSource.PlayOneShot(portalSound);
        RaiseLoaded();
        var mode = ServiceLocator.Get<GameModeInfoService>();
        if (mode != null)
            mode.SetMode(SceneId.MainMenu);
        var rateUs = ServiceLocator.Get<Vantor.RateUs.RateUsController>();
        if (rateUs != null)
            rateUs.InMainMenu();
        var machine = ServiceLocator.Get<GameStateMachine>();
        if (machine != null)
            machine.Command(GameStateIdentifierMap.ReturnToMainMenuState);
    }

    /// <summary>Opens this portal's window instead of leaving, for levels that ask first.</summary>
    public virtual Window OpenWindow()
    {
        if (_windowService == null || windowIdentifier == null)
            return null;
        return _windowService.OpenWindow(windowIdentifier.Id);
    }
}
