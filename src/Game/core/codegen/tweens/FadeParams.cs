namespace Game.Core.CodeGeneration;

/// <summary>A fade between two alphas.</summary>
[Serializable]
public class FadeParams : TweenParams
{
    public float StartFade;
    public float TargetFade;
}
