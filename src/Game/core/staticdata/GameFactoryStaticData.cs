/*
 * Carries no logic, only public mutable fields, so a change made through one reference is seen by
 * every holder of the same instance.
 */
using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>What the game factory builds a main-mode round from: templates of everything it makes and the points it places them at.</summary>
public class GameFactoryStaticData : ConfigAsset
{
    /// <summary>
    /// Templates have no initializer here and stay null until assigned.
    /// </summary>
    public Template PauseManagerPrefab;
    public Template CountdownAdsManagerPrefab;
    public Vector3 PlayerSpawnPoint;
    /// <summary>
    /// A vector cannot be null, so an unset point reads as (0, 0, 0), just like one placed at the
    /// origin.
    /// </summary>
    public Vector3 FinishGamePoint;
    public List<Vector3> PlayerLavaSafeSpawnPoints = new();
    public Template BodyPrefab;
    public Template ArmPrefab;
    public Template LegPrefab;
    public Template PlayerPrefab;
    public Template VirtualCameraPrefab;
    public Template Phase1Prefab;
    public Template Phase2Prefab;
    public List<Vector3> SpawnPoints = new();
    /// <summary>
    /// Stays 1 unless another value is assigned.
    /// </summary>
    public float DropSpawnRange = 1f;
    public Template CataclysmManagerPrefab;
    public Template TornadoPrefab;
    public Template LavaPrefab;
    public Template TsunamiPrefab;
    public Template MrSootPrefab;
    public Template LeaderboardManagerPrefab;
    public Template RedGreenLightPrefab;
    public Template Tutorial;
    public Template BodyTutorialPrefab;
    public Vector3 TutorialBodySpawnPos;
}
