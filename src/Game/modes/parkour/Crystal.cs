using BrantelFramework;
using Engine;
using Game.Gameplay.Player;

namespace Game.Modes.Parkour;

/// <summary>
/// A gem crystal on the course. All crystals share one collected flag: taking one takes them all, rebuilt
/// pieces included, until the next part is completed.
/// </summary>
public class Crystal : SceneComponent
{
    public CurrencyDefinition gemsDefinition;
    public int gemsValue = 1;

    private static bool _collected;

    // Tells the crystals already standing that one was taken, so none is left to take twice.
    private static event Action Taken;

    private Action restore;
    private Action hide;

    public static bool Collected => _collected;

    /// <summary>A new game in the same process starts with every crystal to take.</summary>
    internal static void ResetStatics()
    {
        _collected = false;
        Taken = null;
    }

    protected override void Awake()
    {
        restore = Restore;
        hide = Hide;
        LevelManager.LevelCompleted += restore;
        Taken += hide;
        if (_collected)
            Hide();
    }

    protected override void OnDestroy()
    {
        LevelManager.LevelCompleted -= restore;
        Taken -= hide;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_collected || other == null || other.SceneObject.GetComponent<ParkourPlayer>() == null)
            return;
        _collected = true;
        if (gemsDefinition != null && gemsDefinition.playerAmount != null)
            gemsDefinition.playerAmount.Value += gemsValue;
        Taken?.Invoke();
    }

    private void Hide() => SceneObject.SetActive(false);

    public void Restore()
    {
        _collected = false;
        SceneObject.SetActive(true);
    }
}
