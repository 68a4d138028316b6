using Engine;

namespace Game.Core;

/// <summary>An object tinted with its own colour when remote configuration switches custom colours on for everything.</summary>
public class ObjectColorChanger : SceneComponent
{
    public ColorUserType _colorUserType;
    public Color _newColor = Color.White;
    private Renderer _renderer;
    private bool listening;

    protected override void Awake()
    {
        if (ZEZConfigManager.RemoteLoadingDone)
        {
            OnRemoteLoadingDone();
            return;
        }
        ZEZConfigManager.OnRemoteLoadingDone += OnRemoteLoadingDone;
        listening = true;
    }

    protected override void OnDestroy()
    {
        // Loading may end after the object is gone; a destroyed object must not be tinted then.
        if (listening)
            ZEZConfigManager.OnRemoteLoadingDone -= OnRemoteLoadingDone;
        listening = false;
    }

    private void OnRemoteLoadingDone()
    {
        ZEZConfigManager.OnRemoteLoadingDone -= OnRemoteLoadingDone;
        listening = false;
        var record = ZEZConfigManager.Supplied<ColorConfigParamsSE>(RemoteConfigType.Color);
        if (record != null && record.AllUseCustomeCollor() && _colorUserType == ColorUserType.All)
        {
            _renderer = GetComponent<Renderer>();
            ChangeColor();
        }
    }

    public void ChangeColor()
    {
        if (_renderer)
            _renderer.Material.Color = _newColor;
    }
}
