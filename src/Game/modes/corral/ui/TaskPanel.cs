/*
 * Open takes a snapshot from the level service: it reads the level, the current task and the three
 * conditions, then fills the frames and sets the level-up button. Nothing refreshes the panel
 * while it stays open. LevelUp raises the level and closes, so the next task appears at the next
 * Open. Construct must come before Open.
 */
using Engine;
using Engine.UI;
using Game.Scripts.Infrastructure.Service;

namespace Game.Scripts.UI;

/// <summary>
/// What the next player level costs (coins and two creatures) and gives (speed bonuses), as it stood when
/// the panel was opened; the level-up is offered only when everything is met. Past the last task the panel
/// shows the level alone, without a level-up.
/// </summary>
public class TaskPanel : SceneComponent
{
    public Button closeButton;
    public Button levelUpButton;
    public Label currentLevelText;
    public Sprite taskFrame;
    public Sprite rewardFrame;
    public TaskFrame taskOne;
    public TaskFrame taskTwo;
    public TaskFrame taskThree;
    public TaskFrame rewardOne;
    public TaskFrame rewardTwo;
    private IPlayerLevelService _playerLevelService;
    private IStaticDataService _staticDataService;

    public void Construct(IPlayerLevelService playerLevelService, IStaticDataService staticDataService)
    {
        _playerLevelService = playerLevelService;
        _staticDataService = staticDataService;
    }

    protected override void Awake()
    {
        closeButton.OnClick.AddListener(Close);
        levelUpButton.OnClick.AddListener(LevelUp);
    }

    public void Open()
    {
        SceneObject.SetActive(true);
        currentLevelText.Text = string.Format("yor level: {0}", _playerLevelService.GetLevel());
        var task = _playerLevelService.GetCurrentTask();
        // Without a task there are no costs or bonuses to read, so the button is switched off and
        // the method leaves before touching the task.
        if (task == null)
        {
            levelUpButton.Interactable = false;
            return;
        }
        var icons = _staticDataService.Configs.ZubbinIconConfig;
        // Each condition is asked once and reused, so the check marks and the button cannot
        // disagree.
        bool money = _playerLevelService.HaveMoney();
        bool first = _playerLevelService.HaveFirstZubbin();
        bool second = _playerLevelService.HaveTwoZubbin();
        // TaskFrame.Init skips null arguments, so the icon and name already set on this frame
        // stay.
        taskOne.Init(taskFrame, null, null, CountText.Of(task.Money));
        taskOne.SetDone(money);
        taskTwo.Init(taskFrame, icons.GetSprite(task.ZubbinModelsOne), task.ZubbinModelsOne.ToString(), "x1");
        taskTwo.SetDone(first);
        taskThree.Init(taskFrame, icons.GetSprite(task.ZubbinModelsTwo), task.ZubbinModelsTwo.ToString(), "x1");
        taskThree.SetDone(second);
        // The bonus is printed as it is, without scaling: 5 shows as 5 followed by the percent
        // sign.
        rewardOne.Init(rewardFrame, null, null, string.Format("{0}  %", task.MoveSpeedBonus));
        rewardTwo.Init(rewardFrame, null, null, string.Format("{0}  %", task.WaterSpeedBonus));
        // One unmet condition is enough to block it: with money and the first creature but not the
        // second, two marks show and the button stays off.
        levelUpButton.Interactable = money && first && second;
    }

    public void LevelUp()
    {
        _playerLevelService.SetNewLevel();
        Close();
    }

    public void Close() => SceneObject.SetActive(false);
}
