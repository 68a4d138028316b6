namespace Game.Core;

/// <summary>Identifier of a pooled visual effect; the kind only restricts which assets a field accepts.</summary>
public class GameFxIdentifier : IdentifierContainer
{
}
