using Engine.Storage;
using Game.Scripts.Sounds;
using Vantor;

namespace Game.Scripts.UI;

/// <summary>
/// The sound or music switch: mutes its groups at once, and leaves each group's preference (1 when muted)
/// for the sound facade to restore on the next start, which the saved flag alone would not do.
/// </summary>
public class AudioSettings : ToggleSetting
{
    public StreamGroup streamGroup;
    public StreamGroup streamGroup2;

    protected override void ChangeSetting()
    {
        Mute(streamGroup);
        if (streamGroup2 != streamGroup) Mute(streamGroup2);
        Prefs.Save();
    }

    private void Mute(StreamGroup group)
    {
        SoundsController.MuteStreamGroup(group, !IsOn);
        Prefs.SetInt(group.ToString(), IsOn ? 0 : 1);
    }
}
