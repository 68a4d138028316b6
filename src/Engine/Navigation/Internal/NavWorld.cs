/*
 * Holds the registered meshes, links and agents, and builds the graph from them only when it is
 * read. Changes to meshes or links just drop the graph; the next read of Graph runs the waiting
 * surface builds, makes a new graph and raises Version. Sample and CalculatePath both go through
 * that property, so they work on current data. Separately, the constructor hooks Step into the
 * physics stage, where it simulates the agents.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// The navigation of one engine world: the added meshes and off-mesh links joined into one graph
/// (rebuilt when they change), path planning, and the agents, which move in each physics step.
/// </summary>
internal sealed class NavWorld
{
    /// <summary>How far an off-mesh link's end may be from the mesh and still attach to it.</summary>
    public const float LinkReach = 1.5f;

    private readonly Dictionary<int, NavMeshData> _meshes = new();
    private readonly List<NavMeshData> _meshList = new();
    private readonly List<OffMeshLink> _links = new();
    private readonly List<NavMeshAgent> _agents = new();
    private readonly List<NavMeshAgent> _stepping = new();
    /// <summary>
    /// Maps a link to the agent on it. SetOccupant keeps an agent on at most one link.
    /// </summary>
    private readonly Dictionary<OffMeshLink, NavMeshAgent> _occupied = new();
    private readonly List<NavMeshSurface> _pendingBuilds = new();
    /// <summary>
    /// Null means out of date, to be rebuilt on the next read of Graph.
    /// </summary>
    private NavGraph _graph;
    private int _nextHandle;

    public NavWorld(EngineWorld engine)
    {
        Engine = engine;
        engine.AddStage(LoopStage.PhysicsStep, Step);
    }

    public static NavWorld Of(EngineWorld engine) => engine.GetSystem(static e => new NavWorld(e));

    public EngineWorld Engine { get; }

    public PathFinder Finder { get; } = new();

    /// <summary>
    /// Goes up by one per rebuilt graph. Paths store it because their polygon and edge indices only
    /// fit the graph they were planned on.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>
    /// The live list that link indices in edges and path corners point into. Register and
    /// Unregister also mark the graph dirty, which a direct change would not.
    /// </summary>
    public List<OffMeshLink> Links => _links;

    public NavGraph Graph
    {
        get
        {
            if (_pendingBuilds.Count > 0)
            {
                // Copied and cleared first, so a build that reads Graph or requests another build
                // neither starts these again nor disturbs the loop.
                var builds = _pendingBuilds.ToArray();
                _pendingBuilds.Clear();
                foreach (var surface in builds)
                {
                    // A failed build is logged and not queued again, and the other surfaces still
                    // get their turn.
                    try { surface.BuildNavMesh(); }
                    catch (Exception ex) { Log.Exception(ex, $"Building the navigation mesh of '{surface.Name}'"); }
                }
            }
            // Checked after the builds, so that meshes they add are part of this graph.
            if (_graph == null)
            {
                _meshList.Clear();
                foreach (var m in _meshes.Values) _meshList.Add(m);
                _graph = new NavGraph(_meshList, _links, LinkReach);
                Version++;
            }
            return _graph;
        }
    }

    public void MarkDirty() => _graph = null;

    public void RequestBuild(NavMeshSurface surface)
    {
        if (!_pendingBuilds.Contains(surface)) _pendingBuilds.Add(surface);
    }

    public void CancelBuild(NavMeshSurface surface) => _pendingBuilds.Remove(surface);

    public int Add(NavMeshData data)
    {
        // Handles start at 1. Adding the same data twice gives two handles, each to be removed by
        // itself.
        int handle = ++_nextHandle;
        _meshes[handle] = data;
        MarkDirty();
        return handle;
    }

    public void Remove(int handle)
    {
        // An unknown handle leaves the graph as it is, sparing a rebuild.
        if (_meshes.Remove(handle)) MarkDirty();
    }

    public void RemoveAll()
    {
        _meshes.Clear();
        MarkDirty();
    }

    public void Register(OffMeshLink link)
    {
        if (link.World == this) return;
        link.World = this;
        _links.Add(link);
        MarkDirty();
    }

    public void Unregister(OffMeshLink link)
    {
        if (link.World != this) return;
        link.World = null;
        // Later links move down one place, so link 1 may become link 0; the old graph's indices
        // can't be used after this.
        _links.Remove(link);
        _occupied.Remove(link);
        MarkDirty();
    }

    public void Register(NavMeshAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    public void Unregister(NavMeshAgent agent)
    {
        _agents.Remove(agent);
        // Frees the link the agent was on, which would otherwise stay occupied.
        SetOccupant(agent, null);
    }

    public bool IsOccupied(OffMeshLink link) => _occupied.ContainsKey(link);

    /// <summary>Records which link an agent stands on (null: none).</summary>
    public void SetOccupant(NavMeshAgent agent, OffMeshLink link)
    {
        // One match is enough, and leaving the loop right after the removal avoids enumerating a
        // changed dictionary.
        foreach (var pair in _occupied)
        {
            if (!ReferenceEquals(pair.Value, agent)) continue;
            _occupied.Remove(pair.Key);
            break;
        }
        // Replaces any other agent on the link. When that agent is later set to null, no entry
        // holds it, so the new occupant stays.
        if (!ReferenceEquals(link, null)) _occupied[link] = agent;
    }

    /// <summary>The mesh point nearest to <paramref name="p"/> within <paramref name="maxDistance"/>.</summary>
    public bool Sample(Vector3 p, float maxDistance, out NavMeshHit hit)
    {
        hit = default;
        var graph = Graph;
        int poly = graph.Nearest(p, maxDistance, out var q);
        if (poly < 0)
        {
            // A miss gives an infinite position and distance, so it can't pass for a nearby point.
            hit.Position = new Vector3(float.PositiveInfinity);
            hit.Distance = float.PositiveInfinity;
            return false;
        }
        hit.Position = q;
        hit.Normal = graph.Polys[poly].Poly.Normal;
        hit.Distance = Vector3.Distance(p, q);
        hit.Hit = true;
        hit.Mask = 1;
        return true;
    }

    /// <summary>Plans a path; the start must lie within <paramref name="reach"/> of the mesh.</summary>
    public bool CalculatePath(Vector3 source, Vector3 target, float reach, NavMeshPath path)
    {
        var graph = Graph;
        int start = graph.Nearest(source, reach, out var s);
        if (start < 0)
        {
            path.ClearCorners();
            return false;
        }
        int end = graph.Nearest(target, reach, out var t);
        // With no polygon near the target, the raw point is kept and end stays -1, so the finder
        // heads for the closest polygon it can reach. True therefore means the start was found,
        // not that the target is reachable.
        if (end < 0) t = target;
        Finder.Find(graph, Version, s, start, t, end, path);
        return true;
    }

    private void Step()
    {
        float dt = Engine.Time.FixedDeltaTime;
        // Works on a copy because agents may register or leave while being simulated: one added
        // now waits for the next step, and one removed now may still run in this one.
        _stepping.Clear();
        _stepping.AddRange(_agents);
        for (int i = 0; i < _stepping.Count; i++)
        {
            var agent = _stepping[i];
            // Caught per agent, so one failure doesn't stop the rest from moving.
            try { agent.Simulate(dt); }
            catch (Exception ex) { Log.Exception(ex, $"Navigation agent '{agent.Name}'"); }
        }
    }
}
