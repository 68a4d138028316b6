using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>A button that loads its scene through the framework's scene loader.</summary>
public class UISceneLoadButton : SceneComponent
{
    // Set in the scene.
    internal string sceneName;

    private Button button;
    private Action onClick;

    protected override void OnEnable()
    {
        button = SceneObject.GetComponent<Button>();
        if (button == null)
            return;
        onClick ??= Load;
        button.OnClick.AddListener(onClick);
    }

    protected override void OnDisable()
    {
        if (button != null && onClick != null)
            button.OnClick.RemoveListener(onClick);
    }

    private void Load()
    {
        var loader = SceneLoader.Instance;
        loader.StartRoutine(loader.StartLoad(sceneName));
    }
}
