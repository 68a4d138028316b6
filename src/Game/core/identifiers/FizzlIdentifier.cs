namespace Game.Core;

/// <summary>Identifier of a colour variant of the creature; the kind only restricts which assets a field accepts.</summary>
public class FizzlIdentifier : IdentifierContainer
{
}
