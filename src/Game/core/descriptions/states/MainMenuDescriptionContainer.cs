namespace Game.Core;

/// <summary>Asset form of <see cref="MainMenuStateDescription"/>.</summary>
public class MainMenuDescriptionContainer : DescriptionContainer<MainMenuStateDescription>
{
}
