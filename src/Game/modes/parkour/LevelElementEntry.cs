using Engine;

namespace Game.Modes.Parkour;

/// <summary>
/// A course-piece template as the generator lists it: the builder with the kind and coin points its pieces
/// carry, so that the catalogue is sorted without building every piece first.
/// </summary>
public sealed class LevelElementEntry
{
    public Template template;
    public LevelElementType Type;
    public int CoinPoints;

    public string Name => template == null ? string.Empty : template.Name;
}
