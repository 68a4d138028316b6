/*
 * Tells a ToggleSetting which saved flag it reads and writes.
 */
namespace Game.Scripts.UI;

public enum SettingType
{
    Sound = 0,
    Music = 1,
    Vibro = 2,
}
