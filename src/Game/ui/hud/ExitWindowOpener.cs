namespace Game.UI.Hud;

/// <summary>The HUD's exit button: its identifier names the exit-confirm window.</summary>
public class ExitWindowOpener : WindowOpener
{
}
