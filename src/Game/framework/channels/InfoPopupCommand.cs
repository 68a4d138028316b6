namespace BrantelFramework;

/// <summary>A message for the info popup, shown with the visuals of popup kind <see cref="Type"/>.</summary>
public struct InfoPopupCommand
{
    public int Type;
    public string Message;
    /// <summary>Run when the player confirms; may be none.</summary>
    public Action OnConfirm;
}
