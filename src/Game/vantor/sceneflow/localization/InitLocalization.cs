using Engine;

namespace Vantor.Localization
{
    /// <summary>Creates the one language storage once the first scene is in, which makes the detected language ready.</summary>
    public static class InitLocalization
    {
        [StartupHook(StartupPhase.AfterSceneLoad)]
        public static void Init()
        {
            AwakeStatic.Done(typeof(InitLocalization));
            if (VantorSettings.settings.asset_bundle_storage_enabled) return;
            LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.None);
        }
    }
}
