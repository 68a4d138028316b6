/*
 * Turns a parsed JSON tree into a typed object by recursion. Both Read overloads enter ReadValue,
 * which picks a reader by the target type; the array, list and record readers call ReadValue again
 * for their children. Each step down extends the path, so an exception thrown deep inside still
 * tells where the bad value sits. The readers share one piece of state, the per-type field maps
 * that FieldsOf builds on first use.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Game.Core;

/// <summary>
/// Reads a JSON token onto a record's fields the way authored data is read: a property sets the field of
/// exactly its name (case included), absent properties leave the field's code default, unknown properties are
/// ignored. Types are strict, since the text comes from outside: a bool takes only true/false, a whole number
/// only an integer that fits, a float any finite number, an enumeration only a declared integer value, a text
/// only a string, arrays and lists only arrays, records only objects; null fits nothing.
/// </summary>
public static class JsonFieldReader
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> FieldsByType = new();

    /// <summary>A new <typeparamref name="T"/> with the token's values; throws <see cref="JsonFieldReadException"/>.</summary>
    public static T Read<T>(JToken token) => (T)Read(token, typeof(T));

    /// <summary>
    /// The path starts at "$" and grows on the way down: the third entry of a list field "items" is
    /// reported as "$.items[2]".
    /// </summary>
    public static object Read(JToken token, Type type) => ReadValue(token, type, "$");

    private static object ReadValue(JToken token, Type type, string path)
    {
        // Null is refused before the type is looked at, so the readers below never have to handle
        // it, and a nested null fails like one at the root.
        if (token.Type is JTokenType.Null or JTokenType.Undefined)
            throw new JsonFieldReadException(path, $"null is not a {Describe(type)}");

        if (type == typeof(string))
            return token.Type == JTokenType.String ? (string)token : throw Mismatch(path, token, type);
        if (type == typeof(bool))
            return token.Type == JTokenType.Boolean ? (bool)token : throw Mismatch(path, token, type);
        // Enumerations are not primitive to reflection, so without this branch they would fall
        // through to ReadRecord.
        if (type.IsEnum)
            return ReadEnum(token, type, path);
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte))
            return ReadInteger(token, type, path);
        if (type == typeof(float) || type == typeof(double))
            return ReadReal(token, type, path);
        if (type.IsArray)
            return ReadArray(token, type.GetElementType(), path);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(token, type, path);
        // Must stay after the array and List branches, since both are enumerable too. What is left
        // here, such as uint, char or a dictionary, would otherwise be treated as a record and
        // filled through its internal fields.
        if (type.IsPrimitive || type == typeof(decimal) || typeof(IEnumerable).IsAssignableFrom(type))
            throw new JsonFieldReadException(path, $"fields of type {type.Name} cannot be read");
        return ReadRecord(token, type, path);
    }

    private static object ReadRecord(JToken token, Type type, string path)
    {
        if (token is not JObject obj)
            throw Mismatch(path, token, type);
        // The constructor and field initializers run here, which is where the defaults of absent
        // properties come from. The constructor may be private but must take no arguments. A
        // struct is boxed, so SetValue below changes this one instance and not a copy.
        var record = Activator.CreateInstance(type, nonPublic: true);
        var fields = FieldsOf(type);
        foreach (var property in obj.Properties())
        {
            if (fields.TryGetValue(property.Name, out var field))
                field.SetValue(record, ReadValue(property.Value, field.FieldType, path + "." + property.Name));
        }
        return record;
    }

    private static object ReadArray(JToken token, Type elementType, string path)
    {
        if (token is not JArray array)
            throw Mismatch(path, token, elementType.MakeArrayType());
        // Nested arrays work through the recursion: for int[][], [[1,2],[3]] creates an outer
        // array of two and reads each entry as int[].
        var result = Array.CreateInstance(elementType, array.Count);
        for (int i = 0; i < array.Count; i++)
            result.SetValue(ReadValue(array[i], elementType, $"{path}[{i}]"), i);
        return result;
    }

    private static object ReadList(JToken token, Type listType, string path)
    {
        if (token is not JArray array)
            throw Mismatch(path, token, listType);
        var elementType = listType.GetGenericArguments()[0];
        // The element type is known only at run time, so items are added through the non-generic
        // IList, which needs each boxed value to be of the element type.
        var list = (IList)Activator.CreateInstance(listType);
        for (int i = 0; i < array.Count; i++)
            list.Add(ReadValue(array[i], elementType, $"{path}[{i}]"));
        return list;
    }

    private static object ReadInteger(JToken token, Type type, string path)
    {
        if (token.Type != JTokenType.Integer)
            throw Mismatch(path, token, type);
        var value = ((JValue)token).Value;
        // The parser holds integers beyond the long range as BigInteger, which Convert cannot turn
        // into a long; they are reported here as out of range instead of failing with a cast
        // error.
        if (value is BigInteger)
            throw new JsonFieldReadException(path, $"{token} is out of range for {Describe(type)}");
        long number = Convert.ToInt64(value);
        if (type == typeof(long)) return number;
        // Each cast sets the type of the boxed result: reflection refuses a boxed long for an int
        // field. A number outside the range falls through to the throw at the end, so 300 is
        // accepted for a short but not for a byte.
        if (type == typeof(int) && number >= int.MinValue && number <= int.MaxValue) return (int)number;
        if (type == typeof(short) && number >= short.MinValue && number <= short.MaxValue) return (short)number;
        if (type == typeof(byte) && number >= byte.MinValue && number <= byte.MaxValue) return (byte)number;
        throw new JsonFieldReadException(path, $"{token} is out of range for {Describe(type)}");
    }

    private static object ReadReal(JToken token, Type type, string path)
    {
        if (token.Type is not (JTokenType.Integer or JTokenType.Float))
            throw Mismatch(path, token, type);
        // Whole numbers are accepted for real fields. BigInteger needs its own cast because
        // Convert does not support it; one too large for a double becomes infinity and is refused
        // below.
        double number = ((JValue)token).Value is BigInteger big ? (double)big : Convert.ToDouble(((JValue)token).Value);
        // The float limit is checked while the number is still a double: 1e39 is fine for a double
        // field, but would turn into infinity once cast to float.
        bool fits = double.IsFinite(number) && (type == typeof(double) || Math.Abs(number) <= float.MaxValue);
        if (!fits)
            throw new JsonFieldReadException(path, $"{token} is not a finite {Describe(type)}");
        // Without the cast to object, the conditional would widen both branches to double, and a
        // float field would be handed a boxed double.
        return type == typeof(float) ? (object)(float)number : number;
    }

    private static object ReadEnum(JToken token, Type type, string path)
    {
        var underlying = Enum.GetUnderlyingType(type);
        // ReadInteger knows four target types and throws for others, so an enumeration with a
        // different underlying type is read as a long.
        var number = ReadInteger(token, underlying == typeof(int) || underlying == typeof(byte) || underlying == typeof(short) ? underlying : typeof(long), path);
        var value = Enum.ToObject(type, number);
        // ToObject accepts undeclared numbers, so this check is what refuses them. It also refuses
        // a combination of flags with no declared member: with members 1 and 2 only, 3 fails.
        if (!Enum.IsDefined(type, value))
            throw new JsonFieldReadException(path, $"{token} is not a value of {type.Name}");
        return value;
    }

    private static Dictionary<string, FieldInfo> FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        // Private fields of a base class are not returned when a derived type is asked, so each
        // level is asked for its own. The walk goes from derived to base, and TryAdd lets the most
        // derived field win a shared name.
        for (var current = t; current != null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The '<' test drops the backing fields of auto-properties, so a JSON property
                // named after an auto-property is ignored as unknown.
                if (field.IsNotSerialized || field.IsInitOnly || field.Name.Contains('<'))
                    continue;
                fields.TryAdd(field.Name, field);
            }
        }
        return fields;
    });

    /// <summary>
    /// Returns the exception rather than throwing it, so callers can use it in a throw expression.
    /// </summary>
    private static JsonFieldReadException Mismatch(string path, JToken token, Type type)
        => new(path, $"a {token.Type} value is not a {Describe(type)}");

    private static string Describe(Type type) => type.IsArray ? Describe(type.GetElementType()) + " array" : type.Name;
}
