using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>Tuning of the cataclysms: which cross each episode, how often, and how each one moves.</summary>
public class CataclysmStaticData : ConfigAsset
{
    public List<Cataclysm> Phase1Cataclysms = new();
    public List<Cataclysm> Phase2Cataclysms = new();
    public float CataclysmInterval = 60f;
    public List<Vector3> TornadoWayPoints = new();
    public float TornadoLifetime = 30f;
    public float TornadoSpeed = 1f;
    public Vector3 LavaStartingPos;
    public Vector3 LavaEndPos;
    public float LavaSpeed = 1f;
    public Vector3 TsunamiStartingPos;
    public Vector3 TsunamiEndPos;
    public float TsunamiSpeed = 5f;
    public float MrSootLifetime = 60f;
    public float MrSootSpeed = 1f;
}
