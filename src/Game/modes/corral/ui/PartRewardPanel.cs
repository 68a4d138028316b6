using Engine.UI;

namespace Game.Scripts.UI;

/// <summary>A reward popup: its reward button grants at once (no advertisement is shown) and closes it.</summary>
public class PartRewardPanel : BasePopupPanel
{
    public Button adsButton;
    public Button close;
    private Action _onCompleted;

    public void Init(Action onCompleted) => _onCompleted = onCompleted;

    protected override void Awake()
    {
        close.OnClick.AddListener(Hide);
        adsButton.OnClick.AddListener(() =>
        {
            _onCompleted?.Invoke();
            FastHide();
        });
    }
}
