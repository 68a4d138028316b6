namespace Game.Core;

public static class ContainersExtensions
{
    /// <summary>Both absent: true; one absent: false; else equal ids.</summary>
    public static bool EqualsIdentifiers(this IdentifierContainer a, IdentifierContainer b)
    {
        bool aMissing = (Engine.EngineObject)a == null;
        bool bMissing = (Engine.EngineObject)b == null;
        if (aMissing || bMissing)
            return aMissing && bMissing;
        return a.Id == b.Id;
    }
}
