using BrantelFramework;
using Engine;
using Game.Gameplay.Player;

namespace Game.Gameplay.World;

/// <summary>
/// A doorway to another scene: the player stepping in starts its load behind the framework's loading
/// screen. Every entry asks for the load; the loader refuses one while another runs.
/// </summary>
public class Portal : SceneComponent
{
    // Set by the level.
    internal string _sceneName = string.Empty;
    internal VoidEventChannel _portalEnteredEvent;

    public string SceneName => _sceneName;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || other.SceneObject.GetComponent<ParkourPlayer>() == null)
            return;
        SceneLoader.Instance.LoadScene(_sceneName);
        if (_portalEnteredEvent != null)
            _portalEnteredEvent.Invoke();
    }
}
