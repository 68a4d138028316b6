namespace Game.Core;

/// <summary>Asset form of <see cref="LoadRoomStateDescription"/>.</summary>
public class LoadRoomStateDescriptionContainer : DescriptionContainer<LoadRoomStateDescription>
{
}
