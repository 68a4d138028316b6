namespace BrantelFramework;

/// <summary>Asks the info popup to show a message.</summary>
public class ShowInfoPopupEventChannel : GenericEventChannel<InfoPopupCommand>
{
}
