using Engine;

namespace Game.Gameplay.World;

/// <summary>The portal back to the main menu. Its static event tells the course to forget its progress.</summary>
public class LoadMenuOnTrigger : SceneComponent
{
    private static Action onLoaded;

    /// <summary>Raised just before the return to the main menu.</summary>
    public static event Action OnLoaded
    {
        add => onLoaded += value;
        remove => onLoaded -= value;
    }

    internal static void RaiseLoaded() => onLoaded?.Invoke();

    internal static void ResetStatics() => onLoaded = null;
}
