using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>The baby phase's level data: its level and player, where the player starts and finishes, and its ground parts.</summary>
public class BabyPhaseStaticData : ConfigAsset
{
    public Template LevelPrefab;
    public Template PlayerPrefab;
    public Vector3 PlayerSpawnPoint;
    public Vector3 FinishGamePoint;
    public Template BodyPrefab;
    public Template ArmPrefab;
    public Template LegPrefab;
    public List<Vector3> SpawnPoints = new();
}
