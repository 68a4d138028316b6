using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>Tuning of the cataclysms: which cross each episode, how often, and how each one moves.</summary>
public class CataclysmStaticData : ConfigAsset
{
    public List<Cataclysm> Phase1Cataclysms = new();
    public List<Cataclysm> Phase2Cataclysms = new();
    public float CataclysmInterval;
    public List<Vector3> TornadoWayPoints = new();
    public float TornadoLifetime;
    public float TornadoSpeed;
    public Vector3 LavaStartingPos;
    public Vector3 LavaEndPos;
    public float LavaSpeed;
    public Vector3 TsunamiStartingPos;
    public Vector3 TsunamiEndPos;
    public float TsunamiSpeed;
    public float MrSootLifetime;
    public float MrSootSpeed;
}
