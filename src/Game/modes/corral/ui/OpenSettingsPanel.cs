using Engine;
using Engine.UI;
using Game.Scripts.Infrastructure.AssetManagement;
using Game.Scripts.Infrastructure.Factory;

namespace Game.Scripts.UI;

/// <summary>The HUD's settings button: makes the settings popup on first use and shows the same one after.</summary>
public class OpenSettingsPanel : SceneComponent
{
    public Button button;
    private IUiFactory _uiFactory;
    private SettingsPanel _settingPanel;

    public SettingsPanel Panel => _settingPanel;

    public void Construct(IUiFactory uiFactory) => _uiFactory = uiFactory;

    protected override void Awake() => button.OnClick.AddListener(OpenPanel);

    public void OpenPanel()
    {
        if (_settingPanel == null) _settingPanel = _uiFactory.CreateOrGetPanel<SettingsPanel>(GameAssetPath.SettingPanel);
        _settingPanel.Show();
    }
}
