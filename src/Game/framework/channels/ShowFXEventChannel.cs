namespace BrantelFramework;

/// <summary>Asks for a pooled visual effect at a position.</summary>
public class ShowFXEventChannel : GenericEventChannel<PlayFXCommand>
{
}
