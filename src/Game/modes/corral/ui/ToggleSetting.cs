/*
 * Start reads the saved flag into IsOn and shows it; each click flips IsOn, writes it back, saves,
 * redraws and finally calls ChangeSetting, where a derived switch applies the effect. Construct
 * must run before Start, which already needs the progress.
 */
using Engine;
using Engine.UI;
using Game.Scripts.Infrastructure.Data;
using Game.Scripts.Infrastructure.Service;

namespace Game.Scripts.UI;

/// <summary>An on/off switch of the settings popup, kept in the corral's saved game data.</summary>
public abstract class ToggleSetting : SceneComponent
{
    public SettingType settingType;
    public Button button;
    public Sprite on;
    public Sprite off;
    private IPlayerProgressService _playerProgressService;
    private ISaveLoadService _saveLoadService;

    public bool IsOn { get; private set; }

    public void Construct(IPlayerProgressService playerProgressService, ISaveLoadService saveLoadService)
    {
        _playerProgressService = playerProgressService;
        _saveLoadService = saveLoadService;
    }

    protected override void Awake() => button.OnClick.AddListener(ToggleState);

    protected override void Start()
    {
        // Only the picture follows the saved value here; ChangeSetting is not called until the
        // first click.
        IsOn = Flag;
        ShowSprite();
    }

    public void ToggleState()
    {
        IsOn = !IsOn;
        Flag = IsOn;
        _saveLoadService.SaveProgress();
        ShowSprite();
        // Comes last, so a derived class finds IsOn already flipped and the progress saved.
        ChangeSetting();
    }

    protected abstract void ChangeSetting();

    /// <summary>
    /// Getter and setter must map the types alike, or a switch would read one flag and write
    /// another. Any type besides Sound and Music lands on Vibro.
    /// </summary>
    private bool Flag
    {
        get
        {
            var data = _playerProgressService.Progress.GameData;
            return settingType switch
            {
                SettingType.Sound => data.Sound,
                SettingType.Music => data.Music,
                _ => data.Vibro,
            };
        }
        set
        {
            GameData data = _playerProgressService.Progress.GameData;
            switch (settingType)
            {
                case SettingType.Sound: data.Sound = value; break;
                case SettingType.Music: data.Music = value; break;
                default: data.Vibro = value; break;
            }
        }
    }

    private void ShowSprite()
    {
        // A button whose target graphic is missing or not an Image keeps its look, while the
        // setting still changes.
        if (button.TargetGraphic is Image image) image.Sprite = IsOn ? on : off;
    }
}
