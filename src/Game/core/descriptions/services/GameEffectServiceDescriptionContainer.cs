namespace Game.Core;

/// <summary>Asset form of <see cref="GameEffectServiceDescription"/>.</summary>
public class GameEffectServiceDescriptionContainer : DescriptionContainer<GameEffectServiceDescription>
{
}
