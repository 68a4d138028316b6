/*
 * Gives the layer one shared settings object that is never looked up twice while container is set.
 * Reading settings goes through EnsureLoaded, which runs Init only when container is null; Init
 * takes the resource or builds an asset from the code defaults, then passes the start-up switch to
 * AwakeStatic. ResetStatics drops the object, so the next read loads again.
 */
namespace Vantor
{
    /// <summary>Holder of the settings asset "ProjectSettings"; the first use loads it.</summary>
    public static class VantorSettings
    {
        public const string ResourcePath = "ProjectSettings";

        public static VantorSettingsData container;

        /// <summary>In-memory only: every run starts locked.</summary>
        public static bool isUnlockedProgress;

        public static VantorSettingsData settings
        {
            get
            {
                EnsureLoaded();
                return container;
            }
        }

        /// <summary>Loads "ProjectSettings"; without it (or before the engine runs) the code defaults apply.
        /// Copies the start-up switch.</summary>
        public static void Init()
        {
            // Cleared first so that a repeated call cannot keep the earlier asset when the
            // resource is no longer found.
            container = null;
            if (Engine.EngineWorld.HasCurrent && Engine.Resources.Exists(ResourcePath))
            {
                container = Engine.Resources.Load<VantorSettingsData>(ResourcePath);
            }
            // Covers both a skipped load and a load that returned null.
            if (container == null)
            {
                container = Utils.CreateScriptableAsset<VantorSettingsData>("Assets/Resources/" + ResourcePath + ".asset", false);
            }
            AwakeStatic.enabled = container.static_awake_initialization;
        }

        public static void EnsureLoaded()
        {
            // A container assigned from outside also counts as loaded, and its start-up switch is
            // then not copied to AwakeStatic.
            if (container == null) Init();
        }

        public static bool AllowedAssetBundles() => settings.asset_bundle_storage_enabled;

        public static void ToggleUnlockProgressInHiddenMenu(object toggle, bool enabled) => isUnlockedProgress = enabled;

        [HiddenMenuExtension(HiddenMenuExtension.Utility)]
        public static void AddUnlockProgressToHiddenMenu(Engine.UI.RectTransform parent) =>
            CanvasConstructor.AddToggle(parent, "Unlock progress", isUnlockedProgress, ToggleUnlockProgressInHiddenMenu).SceneObject.Name = "Unlock progress";

        internal static void ResetStatics()
        {
            container = null;
            isUnlockedProgress = false;
            // Matches the code default of static_awake_initialization until the next Init copies
            // the loaded value.
            AwakeStatic.enabled = true;
        }
    }
}
