namespace Engine.Tweening;

/// <summary>A tween of one value (a property of a target, or a getter and setter).</summary>
public sealed class Tweener : Tween
{
    internal Tweener(TweenerCore core) : base(core) { }
}
