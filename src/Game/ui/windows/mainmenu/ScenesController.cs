using Engine;
using Game.Core;

namespace Game.UI.Windows.MainMenu;

/// <summary>
/// Shows or hides the main menu's location buttons by the remote scene list: at once with the record as it
/// stands, and again when the remote fetch completes if the menu was made before it. A location the list
/// does not name keeps its button as the menu made it.
/// </summary>
public sealed class ScenesController : SceneComponent
{
    // Set by the menu template.
    public List<SceneButton> sceneButtons = new();

    private GameScenesConfig gameScenesConfig;
    private Action trySetConfig;
    private bool subscribed;

    /// <summary>True when the menu was made before the remote fetch completed.</summary>
    public bool MadeBeforeFetch { get; private set; }

    /// <summary>How many times the buttons were set from a record.</summary>
    public int AppliedCount { get; private set; }

    protected override void Awake()
    {
        trySetConfig = TrySetConfig;
        if (!ZEZConfigManager.RemoteLoadingDone)
        {
            ZEZConfigManager.OnRemoteLoadingDone += trySetConfig;
            subscribed = true;
            MadeBeforeFetch = true;
        }
        TrySetSettingsRConfig();
    }

    protected override void OnDestroy()
    {
        // The remote signal outlives the menu; a destroyed menu must not be called from it.
        Unsubscribe();
    }

    public void TrySetConfig()
    {
        Unsubscribe();
        if (!this)
            return;
        TrySetSettingsRConfig();
    }

    public void TrySetSettingsRConfig()
    {
        var manager = ServiceLocator.Get<ZEZConfigManager>();
        gameScenesConfig = manager == null ? null : manager.GetConfig<GameScenesConfig>(RemoteConfigType.GameScenesConfig);
        ApplyConfig();
    }

    public void ApplyConfig()
    {
        // The item always holds at least its default record; a missing one leaves the menu as made.
        if (gameScenesConfig == null || gameScenesConfig.scenes == null)
            return;
        AppliedCount++;
        for (int i = 0; i < sceneButtons.Count; i++)
        {
            var button = sceneButtons[i];
            if (button == null || button.sceneButton == null)
                continue;
            string name = button.sceneType.ToString();
            for (int j = 0; j < gameScenesConfig.scenes.Count; j++)
            {
                var scene = gameScenesConfig.scenes[j];
                if (scene == null || !string.Equals(scene.name, name, StringComparison.Ordinal))
                    continue;
                button.sceneButton.SetActive(scene.enabled);
                break;
            }
        }
    }

    private void Unsubscribe()
    {
        if (!subscribed)
            return;
        ZEZConfigManager.OnRemoteLoadingDone -= trySetConfig;
        subscribed = false;
    }
}
