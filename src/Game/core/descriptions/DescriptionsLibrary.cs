using Engine;

namespace Game.Core;

/// <summary>
/// Sorts the game's descriptions into one table per kind, keyed by id, and hands them out by id.
/// A lookup that misses fails loudly: every id asked for is one the game cannot run without.
/// </summary>
[Serializable]
public class DescriptionsLibrary
{
    /// <summary>The description assets, as authored; empty entries are allowed and skipped.</summary>
    public List<Description> Descriptions = new();

    private readonly Dictionary<int, IInitServicesStateDescription> initServicesStateDescriptions = new();

    /// <summary>
    /// Fills the tables from <see cref="Descriptions"/>, in list order. Two descriptions of one kind with
    /// the same id fail at the second; a description of no library kind is skipped.
    /// </summary>
    public void Init()
    {
        foreach (var entry in Descriptions)
        {
            if (entry == null)
            {
                Log.Warning("description in Descriptions == null");
                continue;
            }
            // Kinds are tested in a fixed order; the first interface the description implements wins.
            switch (entry.GetDescription())
            {
                case IInitServicesStateDescription initServicesState:
                    initServicesStateDescriptions.Add(initServicesState.Id, initServicesState);
                    break;
            }
        }
    }

    public IInitServicesStateDescription GetInitServicesStateDescription(int id)
        => Find(initServicesStateDescriptions, id, "InitServicesState");

    private static T Find<T>(Dictionary<int, T> table, int id, string kind)
    {
        if (table.TryGetValue(id, out var description))
            return description;
        throw new KeyNotFoundException(kind + "Description description with id " + id + " not found");
    }
}
