namespace Game.Core;

/// <summary>Asset form of <see cref="LoadMountainBallsStateDescription"/>.</summary>
public class LoadMountainBallsStateDescriptionContainer : DescriptionContainer<LoadMountainBallsStateDescription>
{
}
