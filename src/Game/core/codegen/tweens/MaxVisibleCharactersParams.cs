namespace Game.Core.CodeGeneration;

/// <summary>A text typed out: the count of visible characters from one value to another.</summary>
[Serializable]
public class MaxVisibleCharactersParams : TweenParams
{
    public int StartValue;
    public int TargetValue;
}
