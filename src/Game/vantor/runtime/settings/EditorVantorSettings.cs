/*
 * Caches the editor settings asset on the first read of settings; as EditorBridge.isEditor is
 * constantly false, Init returns before loading and settings yields null.
 */
namespace Vantor
{
    /// <summary>Holder of the editor's own settings asset; outside the editor it stays unset.</summary>
    public static class EditorVantorSettings
    {
        public const string ResourcePath = "EditorProjectSettings";

        static EditorVantorSettingsData container;

        public static EditorVantorSettingsData settings
        {
            get
            {
                Init();
                return container;
            }
        }

        public static void Init()
        {
            if (!EditorBridge.isEditor || container != null) return;
            // Without the resource, container stays null and the next read tries again.
            if (Engine.EngineWorld.HasCurrent && Engine.Resources.Exists(ResourcePath))
                container = Engine.Resources.Load<EditorVantorSettingsData>(ResourcePath);
        }
    }
}
