namespace Game.Core;

/// <summary>A list of members with deferred registration.</summary>
public interface IRepository<T>
{
    void RegisterObject(T obj);

    void UnRegisterObject(T obj);

    /// <summary>The live members matching <paramref name="predicate"/>, filtered lazily.</summary>
    IEnumerable<T> GetObjectsByPredicate(Func<T, bool> predicate);
}
