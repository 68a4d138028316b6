using Engine;

namespace BrantelFramework;

/// <summary>
/// Screens that may be open together, each with the channel that opens it; a screen of another layer
/// closes them.
/// </summary>
public class UILayer : ConfigAsset
{
    /// <summary>Channel to screen template, in the order the controller builds them.</summary>
    public List<KeyValuePair<UIVoidEventChannel, Template>> ScreenMap = new();
}
