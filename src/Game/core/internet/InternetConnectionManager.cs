using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>The scene's own internet check: the service's probe cycle driven by the frame callback.</summary>
public class InternetConnectionManager : SceneComponent
{
    // Set in the scene.
    internal ShowInfoPopupEventChannel showInfoPopupEventChannel;
    internal float checkInterval = 60f;

    private InternetConnectionCheck check;

    public bool IsChecking => check != null && check.IsChecking;

    protected override void Start()
    {
        check = new InternetConnectionCheck(showInfoPopupEventChannel, checkInterval);
        check.CheckInternetConnection();
    }

    protected override void Update() => check.Tick(Time.DeltaTime);

    public void CheckInternetConnection() => check.CheckInternetConnection();
}
