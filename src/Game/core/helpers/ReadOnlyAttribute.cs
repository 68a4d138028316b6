namespace Game.Core;

/// <summary>Marks a stored field as shown but not editable in editing tools; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute
{
}
