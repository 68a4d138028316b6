/*
 * Decides whether a type can be handled as a dictionary by the JSON converters, and which key and
 * value types it holds. Both converters use Of for their CanConvert test and again while reading
 * and writing, so the reflection result is kept in a static cache shared by them.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Game.Core;

/// <summary>The key and value types of a dictionary type, found once per type.</summary>
internal sealed class DictionaryJsonShape
{
    /// <summary>
    /// A null result is stored too, so a rejected type is not inspected again on later lookups.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, DictionaryJsonShape> Shapes = new();

    private DictionaryJsonShape(Type keyType, Type valueType, Type listOfKeys, Type listOfValues)
    {
        KeyType = keyType;
        ValueType = valueType;
        ListOfKeys = listOfKeys;
        ListOfValues = listOfValues;
    }

    public Type KeyType { get; }
    public Type ValueType { get; }
    public Type ListOfKeys { get; }
    public Type ListOfValues { get; }

    /// <summary>The shape of a concrete dictionary type with a parameterless constructor, or null.</summary>
    public static DictionaryJsonShape Of(Type type) => Shapes.GetOrAdd(type, static t =>
    {
        // The converters create the object through its public parameterless constructor and fill
        // it through the non-generic IDictionary, so a type lacking either is refused.
        if (t.IsAbstract || t.IsInterface || t.GetConstructor(Type.EmptyTypes) == null || !typeof(IDictionary).IsAssignableFrom(t))
            return null;
        foreach (var face in t.GetInterfaces())
        {
            if (face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IDictionary<,>))
            {
                var args = face.GetGenericArguments();
                return new DictionaryJsonShape(args[0], args[1], typeof(List<>).MakeGenericType(args[0]), typeof(List<>).MakeGenericType(args[1]));
            }
        }
        return null;
    });
}
