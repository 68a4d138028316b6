using System.Numerics;
using Engine;
using Game.Gameplay.World.Bots;
using Game.Modes.Parkour;

namespace Game.Core;

/// <summary>
/// A bench for one bot on one parkour piece: a start checkpoint at the origin, the piece after it and an
/// end checkpoint after that, their facing path nodes linked where they lie close enough, and a bot that
/// walks them from the start.
/// </summary>
public class AITest : SceneComponent
{
    // Set in the scene.
    public float elementOffset;
    public float checkpointOffset;
    public float maxDistanceToConnectPoints;
    public Template checkpointPrefab;
    public Template levelElementPrefab;
    public Template botPrefab;

    public Transform spawnPoint;
    public LevelCheckpoint startCheckpoint;
    public LevelCheckpoint endCheckpoint;
    public LevelElement element;
    public SceneObject bot;

    public void StartSpawn()
    {
        DestroyObjects();
        startCheckpoint = Instantiate(checkpointPrefab, Vector3.Zero, Quaternion.Identity).GetComponent<LevelCheckpoint>();
        spawnPoint = startCheckpoint.playerTeleportPoint;

        var startEnd = startCheckpoint.EndPoint;
        element = Instantiate(levelElementPrefab, startEnd.Position + startCheckpoint.Transform.Forward * elementOffset, startCheckpoint.Transform.Rotation).GetComponent<LevelElement>();
        ConnectPoints(startCheckpoint.EndPathNodes, element.StartPathNodes);

        var elementEnd = element.EndPoint;
        endCheckpoint = Instantiate(checkpointPrefab, elementEnd.Position + element.Transform.Forward * checkpointOffset, element.Transform.Rotation).GetComponent<LevelCheckpoint>();
        ConnectPoints(element.EndPathNodes, endCheckpoint.StartPathNodes);
        SpawnBot();
    }

    public void SpawnBot()
    {
        bot = Instantiate(botPrefab, spawnPoint.Position, spawnPoint.Rotation);
        var follower = bot.GetComponentInChildren<AIFollowPathBehaviour>();
        if (follower != null)
            follower.SetTargetPoint(startCheckpoint.BotSpawnStartPoint);
    }

    public void RespawnBot()
    {
        if (bot != null)
            Destroy(bot);
        SpawnBot();
    }

    public void DestroyObjects()
    {
        if (bot != null)
            Destroy(bot);
        if (startCheckpoint != null)
            Destroy(startCheckpoint.SceneObject);
        if (endCheckpoint != null)
            Destroy(endCheckpoint.SceneObject);
        if (element != null)
            Destroy(element.SceneObject);
    }

    /// <summary>Makes every end node within reach a successor of every start node.</summary>
    public void ConnectPoints(List<PathNode> starts, List<PathNode> ends)
    {
        foreach (var start in starts)
        {
            foreach (var end in ends)
            {
                if (Vector3.Distance(start.Position, end.Position) <= maxDistanceToConnectPoints)
                    start.AddPoint(end);
            }
        }
    }
}
