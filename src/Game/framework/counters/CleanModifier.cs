namespace BrantelFramework;

/// <summary>A queued removal: the list of a calculation type and the index in it.</summary>
public readonly record struct CleanModifier(int TypeOfModifier, int Index);
