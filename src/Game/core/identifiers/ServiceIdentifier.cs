namespace Game.Core;

/// <summary>Identifier of a service built from its description; the kind only restricts which assets a field accepts.</summary>
public class ServiceIdentifier : IdentifierContainer
{
}
