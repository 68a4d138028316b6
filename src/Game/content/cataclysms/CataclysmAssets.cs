/*
 * Registers a factory for the main-mode cataclysm tuning under a single resource path, so Register
 * has to run before anything loads that path.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>The cataclysm tuning of the main-mode levels.</summary>
public static class CataclysmAssets
{
    public const string StaticDataPath = "StaticData/CataclysmStaticData";

    public static void Register() => Resources.Register(StaticDataPath, Create);

    /// <summary>
    /// The braces after the two phase lists and the way points add to collections the new object
    /// already holds, so none of them may start as null. Lava climbs 6 units, from -4 to 2, and the
    /// wave crosses 90 along x.
    /// </summary>
    private static CataclysmStaticData Create() => new()
    {
        Name = "CataclysmStaticData",
        Phase1Cataclysms = { Cataclysm.Tornado, Cataclysm.Tsunami, Cataclysm.Lava },
        Phase2Cataclysms = { Cataclysm.MrSoot, Cataclysm.Tornado, Cataclysm.Tsunami, Cataclysm.Lava },
        CataclysmInterval = 60f,
        TornadoWayPoints =
        {
            new Vector3(-18f, 0f, -18f),
            new Vector3(18f, 0f, -18f),
            new Vector3(18f, 0f, 18f),
            new Vector3(-18f, 0f, 18f),
            new Vector3(0f, 0f, 0f),
        },
        TornadoLifetime = 30f,
        TornadoSpeed = 3f,
        LavaStartingPos = new Vector3(0f, -4f, 0f),
        LavaEndPos = new Vector3(0f, 2f, 0f),
        LavaSpeed = 0.2f,
        TsunamiStartingPos = new Vector3(-45f, 0f, 0f),
        TsunamiEndPos = new Vector3(45f, 0f, 0f),
        TsunamiSpeed = 5f,
        MrSootLifetime = 40f,
        MrSootSpeed = 2f,
    };
}
