using System.Numerics;

namespace Vantor
{
    public static partial class Utils
    {
        public static bool isEditor => EditorBridge.isEditor;

        public static Engine.RuntimePlatform GetTargetPlatform() => EditorBridge.GetTargetPlatform();

        public static string GetApplicationBundle(Engine.RuntimePlatform platform) => EditorBridge.GetApplicationBundle(platform);

        /// <summary>Units per second that cover the distance in the given time; 0 for no time.</summary>
        public static float CalcMultiplier(float current, float target, float duration) =>
            duration > 0f ? MathF.Abs(target - current) / duration : 0f;

        public static float CalcMultiplier(Vector3 current, Vector3 target, float duration) =>
            duration > 0f ? Vector3.Distance(current, target) / duration : 0f;

        /// <summary>Logs a caught exception with the place it was caught; never rethrows.</summary>
        public static void LogException(Exception e, string prefix) => CatchedException.Log(prefix, e);

        /// <summary>A fresh settings-like asset with its code defaults. Saving it at the path and asking first are
        /// editor steps; a player build writes nothing.</summary>
        public static T CreateScriptableAsset<T>(string path, bool askCreateAsset) where T : Engine.ConfigAsset, new()
        {
            return Engine.ConfigAsset.Create<T>(AssetName(path));
        }

        public static T CreateScriptableAsset<T>(string path, string typeName) where T : Engine.ConfigAsset, new() =>
            CreateOfType<T>(path, typeName, false);

        public static T CreateScriptableAssetWithType<T>(string path, string fullTypeName) where T : Engine.ConfigAsset, new() =>
            CreateOfType<T>(path, fullTypeName, true);

        public static T TryReplaceScriptLinkInAsset<T>(string path, object scriptInfo) where T : class =>
            EditorBridge.TryReplaceScriptLinkInAsset<T>(path, scriptInfo);

        static T CreateOfType<T>(string path, string name, bool fullName) where T : Engine.ConfigAsset, new()
        {
            try
            {
                var type = FindType(name, fullName);
                if (type != null && typeof(T).IsAssignableFrom(type) && !type.IsAbstract)
                {
                    var create = typeof(Engine.ConfigAsset).GetMethod(nameof(Engine.ConfigAsset.Create)).MakeGenericMethod(type);
                    if (create.Invoke(null, new object[] { AssetName(path) }) is T made) return made;
                }
            }
            catch (Exception)
            {
                // Any failure to build the named class falls back to the base one.
            }
            return CreateScriptableAsset<T>(path, false);
        }

        static Type FindType(string name, bool fullName)
        {
            if (string.IsNullOrEmpty(name)) return null;
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                foreach (var type in assembly.GetTypes())
                {
                    if ((fullName ? type.FullName : type.Name) == name) return type;
                }
            }
            return null;
        }

        static string AssetName(string path) => string.IsNullOrEmpty(path) ? string.Empty : Path.GetFileNameWithoutExtension(path);
    }
}
