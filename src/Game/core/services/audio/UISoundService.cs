using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>Plays the click sound of the UI.</summary>
public class UISoundService
{
    private readonly Template prefab;
    private readonly UIVoidEventChannel onClickEventChannel;
    private readonly FloatVariable volume;
    private readonly AudioClip clickClip;

    public UISoundService(Template prefab, UIVoidEventChannel onClickEventChannel, FloatVariable volume, AudioClip clickClip)
    {
        this.prefab = prefab;
        this.onClickEventChannel = onClickEventChannel;
        this.volume = volume;
        this.clickClip = clickClip;
    }
}
