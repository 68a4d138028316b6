using Engine;

namespace Game.Core;

/// <summary>One entry of the UI configuration's window list: an identifier asset and the template opened under it.</summary>
public sealed class IdToWindowContainer
{
    public WindowIdentifier Id;
    public Template Window;
}
