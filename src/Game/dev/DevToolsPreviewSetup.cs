using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// Starts, on request, the plain internet-connection service from its description, the way a start-up
/// that asked for it would: under the game's update service when the root runs, else ticked here.
/// </summary>
public class DevToolsPreviewSetup : SceneComponent
{
    private InternetConnectionService service;
    private bool tickHere;

    public InternetConnectionService InternetService => service;

    public void StartInternetService()
    {
        if (service != null)
            return;
        var library = Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath).DescriptionsLibrary;
        var updates = ServiceLocator.Get<IUpdateService>();
        // The root filled the library when it made the update service; started on its own, the scene fills it.
        if (updates == null)
            library.Init();
        service = library.GetInternetConnectionServiceDescription(ServiceIdentifierMap.InternetConnectionService).GetService;
        if (updates != null)
            updates.RegisterObject(service);
        else
            tickHere = true;
    }

    protected override void Update()
    {
        if (tickHere)
            service.UpdateLocal();
    }
}
