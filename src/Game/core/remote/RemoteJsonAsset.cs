using Engine;

namespace Game.Core;

/// <summary>A JSON text shipped with the game, such as the default value of a remote item.</summary>
public sealed class RemoteJsonAsset : ConfigAsset
{
    public string text = string.Empty;
}
