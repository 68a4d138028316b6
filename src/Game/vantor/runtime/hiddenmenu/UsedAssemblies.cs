/*
 * Loads assemblies by name through reflection and turns a failed load into an empty array or null,
 * so callers test the result instead of catching exceptions.
 */
namespace Vantor
{
    /// <summary>The assembly names of optional modules, and lookups that answer empty when one is not built in.</summary>
    public static class UsedAssemblies
    {
        public static readonly string custom = typeof(UsedAssemblies).Assembly.GetName().Name;
        /// <summary>
        /// Must stay below custom, because static initialisers run in textual order.
        /// </summary>
        public static readonly string custom_editor = custom + "-Editor";
        public const string vantor_ads_editor = "Vantor.ADS-Editor";
        public const string asset_bundles = "Vantor.AssetBundles";
        public const string asset_bundles_editor = "Vantor.AssetBundles-Editor";
        public const string video = "Vantor.VideoModule";

        /// <summary>
        /// One type that cannot be loaded makes GetTypes throw, so the whole result is then empty.
        /// </summary>
        public static Type[] TryGetTypes(string assembly_name)
        {
            try { return System.Reflection.Assembly.Load(assembly_name).GetTypes(); }
            catch (Exception) { return Array.Empty<Type>(); }
        }

        /// <summary>
        /// Null means either that the assembly did not load or that it lacks the type; type_name
        /// needs its namespace.
        /// </summary>
        public static Type TryGetType(string assembly_name, string type_name)
        {
            try { return System.Reflection.Assembly.Load(assembly_name).GetType(type_name); }
            catch (Exception) { return null; }
        }
    }
}
