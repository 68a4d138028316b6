using System.Collections;
using Engine;
using Platform.Android;
using Vantor;

namespace Game.Services;

/// <summary>
/// The distribution scene's only object: it forwards to the first real scene through the scene loader.
/// Arriving under a transition that is still uncovering, it waits for that one to end, since the loader
/// runs one transition at a time and would refuse the forward.
/// </summary>
public class SceneDistributor : SceneComponent
{
    internal Scenes _deffaultScene = Scenes.MainMenu;
    internal Scenes _specialScene;
    internal string _refferer;
    internal string txtInstallReferrerFromCallback;

    public Scenes DefaultScene => _deffaultScene;

    protected override void Awake() => AndroidBridge.Current.DebugLogging = true;

    protected override void Start()
    {
        if (SceneLoaderBase.IsLoadingLevel())
            StartRoutine(ForwardAfterTransition());
        else
            Forward();
    }

    private IEnumerator ForwardAfterTransition()
    {
        yield return new WaitWhile(SceneLoaderBase.IsLoadingLevel);
        Forward();
    }

    private void Forward() => SceneLoader.SwitchToScene(_deffaultScene, -1f);
}
