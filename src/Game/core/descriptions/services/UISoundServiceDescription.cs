using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>Recipe of the UI-sound service; the channel is passed before the volume.</summary>
[Serializable]
public class UISoundServiceDescription : IUISoundServiceDescription
{
    internal ServiceIdentifier serviceIdentifier;
    internal Template prefab;
    internal FloatVariable volume;
    internal UIVoidEventChannel onClickEventChannel;
    internal AudioClip clickClip;

    public int Id => serviceIdentifier.Id;

    public UISoundService GetService => new UISoundService(prefab, onClickEventChannel, volume, clickClip);
}
