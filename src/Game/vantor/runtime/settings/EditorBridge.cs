using System.Collections;

namespace Vantor
{
    /// <summary>
    /// What the layer would ask the editor. There is no editor in a player build, so every answer is the
    /// player-build one and callers proceed on their own.
    /// </summary>
    public static class EditorBridge
    {
        public static bool isEditor => false;
        public static bool isPlaying => true;

        public static bool GetBoolEditorPrefs(string key, bool defValue) => defValue;
        public static int GetIntEditorPrefs(string key, int defValue) => defValue;

        public static bool DelayCallIfNotPlaying(Action action) => false;
        public static bool StartCoroutineIfNotPlaying(IEnumerator routine) => false;

        public static bool DisplayDialog(string title, string message, string ok, string cancel) => false;

        public static void SaveAsset(Engine.ConfigAsset asset, string path) { }

        public static T LoadAssetAtPathOrFindType<T>(string path) where T : class => null;
        public static T TryReplaceScriptLinkInAsset<T>(string path, object scriptInfo) where T : class => null;

        public static Engine.RuntimePlatform GetTargetPlatform() => Engine.Application.Platform;

        public static string GetApplicationBundle(Engine.RuntimePlatform platform) => Engine.Application.Identifier;

        public static string GetApplicationVersion() => Engine.Application.Version;
    }
}
