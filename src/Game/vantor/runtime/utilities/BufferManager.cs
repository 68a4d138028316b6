/*
 * Keeps untyped values in one static dictionary that SetVar creates on demand and RemoveVar drops
 * with its last entry, so code reading buffer directly must expect null.
 */
namespace Vantor
{
    /// <summary>An in-memory key-value store for the run; the table exists only while it holds entries.</summary>
    public static class BufferManager
    {
        public static Dictionary<object, object> buffer;

        public static void SetVar(object key, object value)
        {
            buffer ??= new Dictionary<object, object>();
            buffer[key] = value;
        }

        public static void RemoveVar(object key)
        {
            if (buffer == null) return;
            buffer.Remove(key);
            if (buffer.Count == 0) buffer = null;
        }

        /// <summary>
        /// No conversion is tried: an int read back as long gives defVal, as do a stored null and a
        /// missing key.
        /// </summary>
        public static T GetVar<T>(object key, T defVar)
        {
            if (buffer != null && buffer.TryGetValue(key, out var value) && value is T typed) return typed;
            return defVar;
        }

        public static T GetVar<T>(object key) => GetVar(key, default(T));
    }
}
