using Engine;

namespace Game.Core;

/// <summary>One creature variant's colour.</summary>
[Serializable]
public struct VisualData
{
    public FizzlIdentifier Id;
    public Color Color;
}
