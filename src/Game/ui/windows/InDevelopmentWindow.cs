namespace Game.UI.Windows;

/// <summary>Tells the player a mode is still in development; only the base announcements and close button.</summary>
public class InDevelopmentWindow : Window
{
}
