namespace Engine.Characters;

/// <summary>Finds a character's parts: on the object or its parents first, then among its children.</summary>
internal static class CharacterParts
{
    public static T Find<T>(SceneComponent from) where T : SceneComponent
    {
        var found = from.GetComponentInParent<T>();
        if (found != null) return found;
        return from.GetComponentInChildren<T>(true);
    }
}
