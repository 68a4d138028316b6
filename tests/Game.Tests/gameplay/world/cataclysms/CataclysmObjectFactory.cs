using System.Numerics;
using Engine;
using Game.Content;
using Game.Gameplay.World;

namespace Game.Tests.Gameplay.World.Cataclysms;

/// <summary>
/// Builds cataclysm objects from their templates and a test level's static data, the way the game factory
/// spawns them (tornado and dark creature at the origin, tsunami and lava at their starting points), for a
/// player stand-in instead of the real player.
/// </summary>
internal sealed class CataclysmObjectFactory : ICataclysmFactory
{
    private readonly CataclysmStaticData _data;
    private readonly ICataclysmVictim _playerDeath;

    public CataclysmObjectFactory(CataclysmStaticData data, ICataclysmVictim playerDeath)
    {
        if (data == null)
            throw new ArgumentNullException(nameof(data));
        _data = data;
        _playerDeath = playerDeath;
    }

    /// <summary>The scheduler the built objects report their end to.</summary>
    public CataclysmManager CataclysmManager { get; private set; }

    /// <summary>Instantiates the scheduler's template and starts it on the cycle of <paramref name="phase"/>.</summary>
    public CataclysmManager CreateCataclysmManager(Game.Core.SceneId phase)
    {
        var obj = EngineObject.Instantiate(Templates.Get(CataclysmTemplates.CataclysmManagerPrefab));
        CataclysmManager = obj.GetComponent<CataclysmManager>();
        var list = phase == Game.Core.SceneId.Phase1 ? _data.Phase1Cataclysms : _data.Phase2Cataclysms;
        CataclysmManager.Construct(this, list, _data.CataclysmInterval);
        return CataclysmManager;
    }

    public ICataclysm CreateCataclysm(Cataclysm type)
    {
        switch (type)
        {
            case Cataclysm.Tornado:
                return CreateTornado(CataclysmTemplates.TornadoPrefab, _data.TornadoSpeed, _data.TornadoLifetime);
            case Cataclysm.MrSoot:
                return CreateTornado(CataclysmTemplates.MrSootPrefab, _data.MrSootSpeed, _data.MrSootLifetime);
            case Cataclysm.Tsunami:
            {
                var tsunami = Spawn(CataclysmTemplates.TsunamiPrefab, _data.TsunamiStartingPos).GetComponent<Tsunami>();
                tsunami.Construct(CataclysmManager, _data.TsunamiEndPos, _data.TsunamiSpeed, _playerDeath);
                return tsunami;
            }
            case Cataclysm.Lava:
            {
                var lava = Spawn(CataclysmTemplates.LavaPrefab, _data.LavaStartingPos).GetComponent<Lava>();
                lava.Construct(CataclysmManager, _playerDeath, _data.LavaSpeed, _data.LavaEndPos);
                return lava;
            }
            default:
                return null;
        }
    }

    private Tornado CreateTornado(string prefab, float speed, float lifetime)
    {
        var obj = EngineObject.Instantiate(Templates.Get(prefab), Vector3.Zero, Quaternion.Identity);
        var tornado = obj.GetComponent<Tornado>();
        tornado.Construct(CataclysmManager, _data.TornadoWayPoints, speed, lifetime, _playerDeath);
        return tornado;
    }

    // Keeps the template's own rotation: the wave and the lava are authored facing their travel.
    private static SceneObject Spawn(string prefab, Vector3 position)
    {
        var obj = EngineObject.Instantiate(Templates.Get(prefab));
        obj.Transform.Position = position;
        return obj;
    }
}
