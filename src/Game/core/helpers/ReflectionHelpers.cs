/*
 * Looks members up on the object's runtime type on each call, so private members declared in a
 * base class are not found.
 */
using System.Reflection;

namespace Game.Core;

/// <summary>Reaches members by name whatever their visibility; an absent member does nothing.</summary>
public static class ReflectionHelpers
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A null result can mean a null object, an absent method or a void one.
    /// </summary>
    public static object CallPrivateMethod(object obj, string methodName, params object[] args)
        => obj?.GetType().GetMethod(methodName, AnyInstance)?.Invoke(obj, args);

    public static T GetPrivateFieldValue<T>(object obj, string nameOfField)
    {
        var field = obj?.GetType().GetField(nameOfField, AnyInstance);
        // A value of another type gives the default too: an int field read as long returns 0.
        return field != null && field.GetValue(obj) is T value ? value : default;
    }

    public static void SetPrivateFieldValue(object obj, string nameOfField, object value)
        => obj?.GetType().GetField(nameOfField, AnyInstance)?.SetValue(obj, value);
}
