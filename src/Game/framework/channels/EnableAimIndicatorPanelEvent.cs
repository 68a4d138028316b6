namespace BrantelFramework;

/// <summary>Shows (true) or hides the aiming indicator.</summary>
public class EnableAimIndicatorPanelEvent : GenericEventChannel<bool>
{
}
