using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>The mountain-balls location's level data: its level, its player and where the player starts. It has no ground parts.</summary>
public class MountainBallsStaticData : ConfigAsset
{
    public Template LevelPrefab;
    public Template PlayerPrefab;
    public Vector3 PlayerSpawnPoint;
}
