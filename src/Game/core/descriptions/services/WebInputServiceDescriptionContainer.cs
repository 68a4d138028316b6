namespace Game.Core;

/// <summary>Asset form of <see cref="WebInputServiceDescription"/>.</summary>
public class WebInputServiceDescriptionContainer : DescriptionContainer<WebInputServiceDescription>
{
}
