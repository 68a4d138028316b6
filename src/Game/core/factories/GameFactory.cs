using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Gameplay.Player;
using Game.Services;

namespace Game.Core;

/// <summary>
/// Puts the main game's objects into the world. So far it holds what a body asks of it (a material of its
/// own for each slot, and a part put back on the ground when a slot drops one) and what the main-menu and
/// reset states ask: the run's countdown-ads manager, the round's leaderboard manager and the round's
/// clean-up. Laying parts out in a level comes with the ground parts' own templates; until then a dropped
/// part leaves no object behind.
/// </summary>
public class GameFactory : IInitializable
{
    private readonly List<Material> bodyPartMaterials = new();
    private GameFactoryStaticData _factoryStaticData;

    public bool IsInitialized { get; private set; }

    /// <summary>The run's countdown-ads manager, made on the first main-menu visit; it survives scene loads.</summary>
    public CountdownAdsManager CountdownAdsManager { get; set; }

    /// <summary>The current round's leaderboard manager object, when the remote flag asked for one.</summary>
    public SceneObject LeaderboardManager { get; set; }

    /// <summary>Takes the factory's templates from the configuration service, which is initialised before it.</summary>
    public void Init()
    {
        var config = ServiceLocator.Get<ConfigService>();
        _factoryStaticData = config != null ? config.GetFactoryStaticData() : Resources.Load<GameFactoryStaticData>(ConfigService.GameFactoryPath);
        IsInitialized = true;
    }

    /// <summary>Makes the persistent countdown-ads manager unless one exists already; there is one per run.</summary>
    public void CreateCountdownAdsManager()
    {
        if (CountdownAdsManager != null)
            return;
        var template = _factoryStaticData == null ? null : _factoryStaticData.CountdownAdsManagerPrefab;
        if (template == null)
        {
            Log.Warning("[GameFactory] No CountdownAdsManager template; rewarded advertisements go without their panel");
            return;
        }
        var instance = EngineObject.Instantiate(template);
        EngineObject.DontDestroyOnLoad(instance);
        CountdownAdsManager = instance.GetComponent<CountdownAdsManager>();
        CountdownAdsManager.Construct();
    }

    /// <summary>Makes the round's leaderboard manager only when the remote flag LeaderboardPopup is on.</summary>
    public void CreateLeaderboardManager()
    {
        if (!RemoteFlag.IsOn(RemoteConfigType.LeaderboardPopup))
            return;
        var template = _factoryStaticData == null ? null : _factoryStaticData.LeaderboardManagerPrefab;
        if (template == null)
            return;
        LeaderboardManager = EngineObject.Instantiate(template);
    }

    /// <summary>
    /// Tears the round down: the objects the factory made for it are destroyed. The countdown-ads manager
    /// and the body materials outlive rounds.
    /// </summary>
    public virtual void Cleanup()
    {
        if (LeaderboardManager != null)
            EngineObject.Destroy(LeaderboardManager);
    }

    /// <summary>Every material made for a body slot or a ground part.</summary>
    public IReadOnlyList<Material> BodyPartMaterials => bodyPartMaterials;

    /// <summary>The round's tutorial, when one was made.</summary>
    public TutorialSystem Tutorial { get; set; }

    /// <summary>A new material, kept in <see cref="BodyPartMaterials"/>.</summary>
    public virtual Material CreateBodyPartMaterial()
    {
        var material = new Material { Name = "BodyPartMaterial" };
        bodyPartMaterials.Add(material);
        return material;
    }

    /// <summary>Puts a dropped part back on the ground next to <paramref name="posCenter"/>; none while the ground templates are missing.</summary>
    public virtual BodyPartOnGround CreateBodyPartInRandomDir(BodyPart bodyPart, Vector3 posCenter, bool isPlayerPart) => null;

    /// <summary>The tutorial's part near <paramref name="worldPos"/>; none while the ground templates are missing.</summary>
    public virtual BodyPartOnGround CreateTutorialBodyPart(Vector3 worldPos) => null;
}
