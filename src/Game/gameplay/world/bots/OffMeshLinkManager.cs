using Engine;
using Engine.Hosting;
using Engine.Navigation;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// Which bot is crossing which off-mesh link, so that only one bot is on a link at a time. It only
/// remembers identities; the level's <see cref="OffMeshLinkInitializer"/> empties it at start and end.
/// </summary>
public static class OffMeshLinkManager
{
    // Reference identity: a destroyed bot or link must still find its own entry.
    private static readonly Dictionary<OffMeshLink, SceneObject> occupiedLinks = new(ReferenceEqualityComparer.Instance);

    static OffMeshLinkManager() => GameHost.StaticsResetting += Clear;

    public static int OccupiedCount => occupiedLinks.Count;

    public static bool IsLinkOccupied(OffMeshLink link) => !ReferenceEquals(link, null) && occupiedLinks.ContainsKey(link);

    /// <summary>
    /// True when <paramref name="owner"/> now holds the link (again, if it already did); false for no link
    /// or one another bot holds.
    /// </summary>
    public static bool TryOccupyLink(OffMeshLink link, SceneObject owner)
    {
        if (link == null) return false;
        if (occupiedLinks.TryGetValue(link, out var occupant)) return ReferenceEquals(occupant, owner);
        occupiedLinks[link] = owner;
        return true;
    }

    public static void ReleaseLink(OffMeshLink link)
    {
        if (ReferenceEquals(link, null)) return;
        occupiedLinks.Remove(link);
    }

    public static void Clear() => occupiedLinks.Clear();
}
