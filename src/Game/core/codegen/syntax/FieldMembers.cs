namespace Game.Core.CodeGeneration;

/// <summary>The type words a field read from source is recognised by.</summary>
public static class FieldMembers
{
    public static readonly string[] KnownMembers = { "Dictionary", "List", "string", "int", "ComponentsMask", "ulong" };

    /// <summary>The first known type word the text contains, in the list's order; false and empty when none.</summary>
    public static bool TryGetKnownType(string text, out string type)
    {
        foreach (var known in KnownMembers)
        {
            if (text != null && text.Contains(known, StringComparison.Ordinal))
            {
                type = known;
                return true;
            }
        }
        type = string.Empty;
        return false;
    }
}
