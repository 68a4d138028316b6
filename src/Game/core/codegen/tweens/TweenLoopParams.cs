using Engine.Tweening;

namespace Game.Core.CodeGeneration;

/// <summary>How often, and how, an animation repeats.</summary>
[Serializable]
public class TweenLoopParams
{
    public int Loops;
    public LoopType Type;
}
