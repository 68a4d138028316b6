/*
 * Builds the MenuBoot that the localization tests share. Start packs its arguments into one
 * callback run before the boot, where the device language, the stored choice, the changed settings
 * and finally the test's own step are put in place.
 */
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Tests.Core.States;
using Platform.Device;
using Vantor;

namespace Game.Tests.Vantor.Sceneflow.Localization;

/// <summary>The shared rig booted on a device language, a stored choice and the shipped settings with changes.</summary>
internal static class LanguageBoot
{
    public static MenuBoot Start(string device, Action<VantorSettingsData> tune = null, int stored = 0, Action beforeBoot = null, string keptDataDir = null)
        => new(new BootOptions
        {
            Served = false,
            DataDir = keptDataDir,
            BeforeBoot = () =>
            {
                DeviceInfo.Current.SystemLanguage = device;
                // Zero means that nothing is stored, so the preference is left absent rather than
                // written as 0.
                if (stored != 0) Prefs.SetInt(Languages.settings_lang_pref, stored);
                if (tune != null)
                {
                    Resources.Register(VantorSettings.ResourcePath, () =>
                    {
                        var settings = ProjectSettingsContent.Create();
                        tune(settings);
                        return settings;
                    });
                    // Drops the settings already held, so the next read takes them from the
                    // factory registered above.
                    VantorSettings.container = null;
                }
                beforeBoot?.Invoke();
            },
        });

    public static Languages.Language[] Offer(params Languages.Language[] languages) => languages;
}
