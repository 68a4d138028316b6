using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.UI.Windows.Rewards;

namespace Game.Gameplay.World;

/// <summary>
/// A spot in the level that offers to start the mode again as another character kind: walking in opens
/// the offer, walking out closes it. An offer closed with its own button comes back only on the next entry.
/// </summary>
public class ChangeFizzetArea : SceneComponent
{
    // Set by the level.
    internal BodyType bodyType;

    private ChangeFizzetWindow _openedWindow;
    private bool _isDisabled;
    private bool _isOpened;

    public ChangeFizzetWindow OpenedWindow => _openedWindow;

    public void SetActive(bool isActive)
    {
        _isDisabled = !isActive;
        if (!isActive)
            ClosePopup();
    }

    public void OpenPopup()
    {
        if (_openedWindow != null && _isOpened)
            return;
        _openedWindow = (ChangeFizzetWindow)ServiceLocator.Get<WindowService>().OpenWindow(WindowIdentifierMap.ChangeFizzet);
        _openedWindow.SetFizzetType(bodyType, ServiceLocator.Get<ConfigService>().GetFizzetFaceSprite(bodyType));
        _isOpened = true;
    }

    public void ClosePopup()
    {
        if (_openedWindow == null)
            return;
        _openedWindow.Close();
        _isOpened = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_isDisabled && IsPlayer(other))
            OpenPopup();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!_isDisabled && !_isOpened && IsPlayer(other))
            OpenPopup();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_isDisabled && IsPlayer(other))
            ClosePopup();
    }

    private static bool IsPlayer(Collider other)
    {
        var factory = ServiceLocator.Get<GameFactory>();
        return other != null && factory != null && factory.Player != null && other.SceneObject.InstanceId == factory.PlayerInstanceId;
    }
}
