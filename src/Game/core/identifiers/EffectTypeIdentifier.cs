namespace Game.Core;

/// <summary>Identifier of how a booster effect lasts; the kind only restricts which assets a field accepts.</summary>
public class EffectTypeIdentifier : IdentifierContainer
{
}
