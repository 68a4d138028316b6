using BrantelFramework;
using Engine;
using Game.Cosmetics.Obby;
using Vantor;

namespace Game.Modes.ColorTower;

/// <summary>
/// The end of a colour race for the player: the level-end popup on arrival (its reward by the place),
/// and a new race, the scene again, from its continue button or from the lose screen's retry.
/// </summary>
public class ColorRaceResult : SceneComponent
{
    public VoidEventChannel onPlayerFinished;
    public UI_LevelEndScreen levelEnd;
    public string raceScene;

    private Action onFinished;
    private bool restarting;

    public bool Finished { get; private set; }

    protected override void OnEnable()
    {
        onFinished ??= OnPlayerFinished;
        if (onPlayerFinished != null)
            onPlayerFinished.AddListener(onFinished);
    }

    protected override void OnDisable()
    {
        if (onPlayerFinished != null)
            onPlayerFinished.RemoveListener(onFinished);
    }

    private void OnPlayerFinished()
    {
        if (Finished)
            return;
        Finished = true;
        levelEnd.Open();
    }

    /// <summary>Starts a new race: the scene loaded again through a covered transition.</summary>
    public void NewRace()
    {
        if (restarting)
            return;
        restarting = true;
        SceneLoaderBase.SwitchToScene(raceScene, -1f);
    }
}
