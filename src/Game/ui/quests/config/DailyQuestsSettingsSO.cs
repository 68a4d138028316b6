/*
 * Supplies the authored daily-quest settings, which apply unless the remote service supplied its
 * own record.
 */
using Engine;

namespace Game.QuestsModule;

/// <summary>The authored daily-quest settings.</summary>
public class DailyQuestsSettingsSO : ConfigAsset
{
    internal DailyQuestsSettings _settings = new();

    public DailyQuestsSettings Settings => _settings;
}
