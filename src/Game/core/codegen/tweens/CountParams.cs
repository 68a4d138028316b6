namespace Game.Core.CodeGeneration;

/// <summary>A counting number text.</summary>
[Serializable]
public class CountParams : TweenParams
{
    public bool AddThousandsSeparator;
}
