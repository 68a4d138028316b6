using Engine;

namespace Game.Core;

/// <summary>An editor-time collector of assets; it has nothing to give at run time.</summary>
public class SOProvider<T>
{
    public List<T> GetCollection()
    {
        Log.Error("dont use soProvider runtime");
        return null;
    }
}
