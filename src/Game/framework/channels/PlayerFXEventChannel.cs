namespace BrantelFramework;

/// <summary>Visual effects of the player.</summary>
public class PlayerFXEventChannel : ShowFXEventChannel
{
}
