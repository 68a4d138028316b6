namespace BrantelFramework;

/// <summary>Visual effects of the bots.</summary>
public class BotFXEventChannel : ShowFXEventChannel
{
}
