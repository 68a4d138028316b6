using Engine.UI;
using Game.Scripts.Cameras;

namespace Game.Scripts.UI;

/// <summary>
/// The corral settings popup: sound, music and vibration, the volumes and the camera sensitivity. The
/// sensitivity is applied once the panel has hidden, since hiding leaves its slider's object enabled.
/// </summary>
public class SettingsPanel : BasePopupPanel
{
    public Button cancel;
    public CameraSensetivitySettings cameraSensetivitySettings;

    protected override void Awake() => cancel.OnClick.AddListener(Hide);

    protected override void OnClosed()
    {
        if (cameraSensetivitySettings != null) cameraSensetivitySettings.Apply();
    }
}
