/*
 * Walks a new player through a stage number kept in the preferences: 0 waits for a purchase, 1 for
 * the placing, 2 is done. Start subscribes to the signals and shows the stored stage, so Construct
 * must have supplied the bus by then. Each CompleteStage method advances only from its own stage
 * and saves at once, so a restart resumes at the step reached. OnDisable takes the subscriptions
 * back.
 */
using Engine;
using Engine.Injection;
using Engine.Storage;
using Engine.UI;
using Game.Scripts.Signals;

namespace Game.Scripts.Level;

/// <summary>
/// The new player's two steps: buy an egg (the arrow points at the river), then place it (the arrow points
/// at the corral). Done, the tutorial stays away on every later start and the blocked buttons open.
/// </summary>
public class TutorialArrow : SceneComponent
{
    public const string TutorialStageKey = "TutorialStage";

    public CheckPointPointer checkPoint;
    public Label text;
    public Transform eggConveyer;
    public string egg = "Buy Egg";
    public SceneObject eggArrow;
    public Transform corralPlace;
    public string corral = "Place Egg";
    public SceneObject corralArrow;
    public SceneObject buttonBlock;
    private SignalBus _signalBus;
    private Action _completeStage1;
    private Action _completeStage2;

    public static int Stage => Prefs.GetInt(TutorialStageKey);

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    protected override void Start()
    {
        // Kept in fields so that OnDisable can hand the bus the same delegates.
        _completeStage1 ??= CompleteStage1;
        _completeStage2 ??= CompleteStage2;
        _signalBus.Subscribe<BuyEggSignal>(_completeStage1);
        _signalBus.Subscribe<ClickInventoryObjectSignal>(_completeStage2);
        // No inventory row is filled in this world: the bought creature reaching its corral places the egg.
        _signalBus.Subscribe<ZubbinCompletedPathSignal>(_completeStage2);
        int stage = Stage;
        if (stage > 1)
        {
            buttonBlock.SetActive(true);
            SceneObject.SetActive(false);
            return;
        }
        eggArrow.SetActive(false);
        corralArrow.SetActive(false);
        buttonBlock.SetActive(false);
        ShowStage(stage);
    }

    protected override void OnDisable()
    {
        // The bus or the delegates are still null if this runs before Construct or Start.
        if (_signalBus == null) return;
        if (_completeStage1 != null) _signalBus.TryUnsubscribe<BuyEggSignal>(_completeStage1);
        if (_completeStage2 == null) return;
        _signalBus.TryUnsubscribe<ClickInventoryObjectSignal>(_completeStage2);
        _signalBus.TryUnsubscribe<ZubbinCompletedPathSignal>(_completeStage2);
    }

    public void CompleteStage1()
    {
        // Later purchases fire the same signal; without this check one made at stage 2 would bring
        // the tutorial back to 1.
        if (Stage != 0) return;
        Prefs.SetInt(TutorialStageKey, 1);
        Prefs.Save();
        ShowStage(1);
    }

    public void CompleteStage2()
    {
        // Two signals lead here: the first to come at stage 1 stores 2, and the other then finds
        // nothing to do. At stage 0 both are ignored, so placing can't skip the purchase.
        if (Stage != 1) return;
        Prefs.SetInt(TutorialStageKey, 2);
        Prefs.Save();
        buttonBlock.SetActive(true);
        SceneObject.SetActive(false);
        eggArrow.SetActive(false);
        corralArrow.SetActive(false);
    }

    /// <summary>
    /// Drops the stored stage alone; arrows already on screen stay as they are.
    /// </summary>
    public static void ResetTutorial() => Prefs.DeleteKey(TutorialStageKey);

    private void ShowStage(int stage)
    {
        // Stages other than 0 and 1 leave the arrows, pointer and text unchanged.
        switch (stage)
        {
            case 0:
                eggArrow.SetActive(true);
                corralArrow.SetActive(false);
                checkPoint.SetTarget(eggConveyer);
                text.Text = egg;
                break;
            case 1:
                eggArrow.SetActive(false);
                corralArrow.SetActive(true);
                checkPoint.SetTarget(corralPlace);
                text.Text = corral;
                break;
        }
    }
}
