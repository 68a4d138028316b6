using Engine.Tweening;

namespace Game.Core.CodeGeneration;

/// <summary>Authored settings of one animation: how long, after what delay, along which curve.</summary>
[Serializable]
public class TweenParams
{
    public float Duration;
    public float Delay;
    public Ease Ease = Ease.OutQuad;
}
