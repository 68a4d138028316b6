namespace Game.Core;

/// <summary>
/// The 32-bit name hash behind every identifier id. It is a pure function of the name, so a
/// constant in code and the asset of the same name always agree.
/// </summary>
public static class IndexGenerator
{
    public const int HASH = 10070531;

    /// <summary>
    /// Hash of <paramref name="name"/>. Wraps on overflow; the first unit enters only through the seed
    /// because the pass for index 0 adds constants alone. An empty name throws: identifiers always have one.
    /// </summary>
    public static int GetIndexForType(string name)
    {
        unchecked
        {
            int length = name.Length;
            int hash = Spread(name[0]) + length;
            for (int i = 0; i < length; i++)
            {
                int v = Spread(name[i]);
                hash += ((v * i * i) ^ HASH) + v * i + i * 101161 + 303483;
            }
            return hash;
        }
    }

    /// <summary>The same hash as <see cref="GetIndexForType(string)"/>.</summary>
    public static int GenerateIndex(string name) => GetIndexForType(name);

    /// <summary>Hash of the type's simple name, without namespace.</summary>
    public static int GetIndexForType(Type type) => GetIndexForType(type.Name);

    /// <summary>A run-dependent random index; never use it for identifiers.</summary>
    public static int GetUniqueIndex() => Guid.NewGuid().GetHashCode();

    private static int Spread(char unit) => unit | (unit << 16);
}
