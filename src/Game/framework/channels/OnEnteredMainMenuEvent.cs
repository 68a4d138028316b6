namespace BrantelFramework;

/// <summary>Raised when the main menu is entered.</summary>
public class OnEnteredMainMenuEvent : VoidEventChannel
{
}
