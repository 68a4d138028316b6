namespace Game.Core;

/// <summary>Marks a method as a command button for editing tools; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute : Attribute
{
}
