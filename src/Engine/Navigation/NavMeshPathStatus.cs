namespace Engine.Navigation;

public enum NavMeshPathStatus
{
    /// <summary>The path reaches the destination.</summary>
    PathComplete,
    /// <summary>The destination can't be reached; the path ends at the reachable point nearest to it.</summary>
    PathPartial,
    /// <summary>No path: the start is not on the navigation mesh.</summary>
    PathInvalid,
}
