namespace Game.Core.CodeGeneration;

/// <summary>A uniform scale from one value to another.</summary>
[Serializable]
public class ScaleParams : TweenParams
{
    public float StartScale;
    public float Target;
}
