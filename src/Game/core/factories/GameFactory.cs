using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Services;

namespace Game.Core;

/// <summary>
/// Puts the main game's objects into the world: the player with its camera rig, the level of a mode, the
/// body parts lying on the ground and the ones that replace picked-up parts, the cataclysms and their
/// manager, the tutorial and the round's managers. Every object comes from a template of the static data
/// and gets its collaborators from here through its Construct call. <see cref="Cleanup"/> tears a round
/// down; the countdown-ads manager, the leaderboard manager and the tutorial outlive rounds.
/// </summary>
public class GameFactory : IInitializable, ICataclysmFactory
{
    public const int MaxEventCount = 150;

    /// <summary>Dropped parts rest this high above the point they were dropped at, as the level's own parts do.</summary>
    public const float DropRestHeight = 0.5f;

    // Room for a material per stocked shell and the round's drops past them, with a sweep's slack.
    private readonly List<Material> bodyPartMaterials = new(MaterialsRoom);
    // The object each material was made for, at the same index: a material leaves with its owner.
    private readonly List<EngineObject> _materialOwners = new(MaterialsRoom);
    private const int MaterialsRoom = 512;
    private int _livePartsAtLastSweep;
    private int _liveMaterialsAtLastSweep;
    // Room for a crowded round's parts (every bot caught by a cataclysm gives back what it took).
    private readonly List<BodyPartOnGround> _fillingBodyParts = new(256);
    private readonly List<BodyPartOnGround> _playerBodyParts = new(256);
    private readonly DroppedPartsLimit _droppedParts = new();
    private readonly GroundPartPool _groundParts = new();
    private Func<Material> _newShellMaterial;
    private GameFactoryStaticData _factoryStaticData;
    private BodyColorStaticData _colorStaticData;
    private CataclysmStaticData _cataclysmStaticData;
    private BodyTypesPerLevelStaticData _bodyTypesStaticData;
    private BabyPhaseStaticData _babyPhaseStaticData;
    private WebInputService _webInputService;
    private SceneObject _virtualCamera;
    private SceneObject _pauseManager;
    private Body _subscribedBody;
    private Action<Body, BodyPart> _onAttach;
    private Action<Body, BodyPart> _onDrop;
    private Action<int, int> _onProgress;
    // Replacements wait in the background; each round gets its own source, cancelled by the round's
    // clean-up, so a wait begun in one round never puts a part into the next.
    private CancellationTokenSource _roundRespawns = new();
    private int _collectedBodyPartsCount;
    private int _droppedBodyPartsCount;
    private int _sessionCount;

    public bool IsInitialized { get; private set; }

    public SceneObject Player { get; private set; }
    public Body PlayerBody { get; private set; }
    public PlayerController PlayerController { get; private set; }
    public PlayerWin PlayerWin { get; private set; }

    /// <summary>The player's death component, or null when the player template has none.</summary>
    public PlayerDeath PlayerDeath { get; private set; }
    public CharacterStateController PlayerCharacterStateController { get; private set; }
    public FollowCameraController CameraController { get; private set; }
    public SceneObject CurrentLevel { get; private set; }

    /// <summary>The engine id of the round's player object, by which bots recognise it.</summary>
    public int PlayerInstanceId => Player != null ? Player.InstanceId : 0;

    /// <summary>The run's countdown-ads manager, made on the first main-menu visit; it survives scene loads.</summary>
    public CountdownAdsManager CountdownAdsManager { get; set; }

    /// <summary>The current round's leaderboard manager object, when the remote flag asked for one.</summary>
    public SceneObject LeaderboardManager { get; set; }

    public CataclysmManager CataclysmManager { get; set; }

    /// <summary>The round's tutorial, when one was made.</summary>
    public TutorialSystem Tutorial { get; set; }

    /// <summary>Ground parts that do not count as the player's own.</summary>
    public List<BodyPartOnGround> FillingBodyParts => _fillingBodyParts;

    /// <summary>Ground parts that count as the player's own.</summary>
    public List<BodyPartOnGround> PlayerBodyParts => _playerBodyParts;

    /// <summary>The materials made for the body slots and ground parts that still exist (and a few just destroyed).</summary>
    public IReadOnlyList<Material> BodyPartMaterials => bodyPartMaterials;

    /// <summary>The mode being played, read afresh at every use.</summary>
    public SceneId SceneId
    {
        get
        {
            var info = ServiceLocator.Get<GameModeInfoService>();
            return info != null ? info.SceneId : SceneId.Phase1;
        }
    }

    /// <summary>Takes the input service and the static data; the configuration service is initialised before it.</summary>
    public void Init()
    {
        _webInputService = ServiceLocator.Get<WebInputService>();
        var config = ServiceLocator.Get<ConfigService>();
        if (config != null)
        {
            _factoryStaticData = config.GetFactoryStaticData();
            _colorStaticData = config.GetColorStaticData();
            _bodyTypesStaticData = config.GetBodyTypesPerLevelStaticData();
            _cataclysmStaticData = config.GetCataclysmStaticData();
            _babyPhaseStaticData = config.GetBabyPhaseStaticData();
        }
        else
        {
            _factoryStaticData = Resources.Load<GameFactoryStaticData>(ConfigService.GameFactoryPath);
            _colorStaticData = Resources.Load<BodyColorStaticData>(ConfigService.BodyColorPath);
            _bodyTypesStaticData = Resources.Load<BodyTypesPerLevelStaticData>(ConfigService.BodyTypesPerLevelPath);
            _cataclysmStaticData = Resources.Load<CataclysmStaticData>(ConfigService.CataclysmPath);
            _babyPhaseStaticData = Resources.Load<BabyPhaseStaticData>(ConfigService.BabyPhasePath);
        }
        IsInitialized = true;
    }

    // ---- Player -------------------------------------------------------------------------------------

    public SceneObject CreatePlayer(BodyType bodyType) => CreatePlayer(_factoryStaticData.PlayerPrefab, bodyType, bodyType, _factoryStaticData.PlayerSpawnPoint);

    public SceneObject CreatePlayer(BodyType bodyType, BodyType headType, Vector3 position) => CreatePlayer(_factoryStaticData.PlayerPrefab, bodyType, headType, position);

    public SceneObject CreatePlayer(Template playerPrefab, BodyType bodyType, Vector3 position) => CreatePlayer(playerPrefab, bodyType, bodyType, position);

    public SceneObject CreatePlayer(Template playerPrefab, BodyType bodyType, BodyType headType, Vector3 position)
    {
        Player = EngineObject.Instantiate(playerPrefab, position, Quaternion.Identity, null);
        PlayerBody = Player.GetComponent<Body>();
        PlayerBody.Construct(this, _colorStaticData, bodyType);
        PlayerController = Player.GetComponent<PlayerController>();
        SubscribeBody(PlayerBody);
        PlayerDeath = Player.GetComponent<PlayerDeath>();
        if (PlayerDeath != null)
            PlayerDeath.Construct(position, _factoryStaticData.PlayerLavaSafeSpawnPoints);
        var head = Player.GetComponent<HeadApplier>();
        if (head != null)
            head.TurnOnHead(headType);
        PlayerCharacterStateController = Player.GetComponentInChildren<CharacterStateController>();
        var main = Camera.Main;
        if (PlayerCharacterStateController != null && main != null)
            PlayerCharacterStateController.ExternalReference = main.Transform;
        CreateCameraRig();
        var hints = Player.GetComponent<PlayerHints>();
        if (hints != null)
            hints.Construct(this, _factoryStaticData.FinishGamePoint);
        PlayerWin = Player.GetComponent<PlayerWin>();
        var trails = Player.GetComponent<Trails>();
        if (trails != null)
            trails.Construct(ServiceLocator.Get<ConfigService>(), ServiceLocator.Get<InventoryService>());
        return Player;
    }

    private void CreateCameraRig()
    {
        var template = _factoryStaticData.VirtualCameraPrefab;
        if (template == null)
            return;
        _virtualCamera = EngineObject.Instantiate(template);
        CameraController = _virtualCamera.GetComponent<FollowCameraController>();
        var root = Player.Transform.Find(CameraRootName);
        if (root == null || CameraController == null)
            return;
        var euler = root.EulerAngles;
        CameraController.SetInitialYawPitch(Wrap360(euler.Y), Wrap360(euler.X));
        CameraController.CameraFollowRoot = root;
        var vcam = _virtualCamera.GetComponent<VirtualCamera>();
        if (vcam != null)
        {
            vcam.Follow = root;
            vcam.LookAt = root;
        }
    }

    public const string CameraRootName = "Camera Root";

    private static float Wrap360(float degrees)
    {
        float a = degrees % 360f;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>Puts all five parts of <paramref name="bodyType"/> on the player: the location modes start whole.</summary>
    public void AttachFullBody(BodyType bodyType)
    {
        for (int i = 0; i < BodyPartsLayout.SlotCount; i++)
            PlayerBody.AttachBodyPart(new BodyPart((PartType)i, bodyType), isPlayer: true, isInit: true);
    }

    // ---- Levels -------------------------------------------------------------------------------------

    public SceneObject CreatePhase1Level() => CreateLevel(_factoryStaticData.Phase1Prefab);

    public SceneObject CreatePhase2Level() => CreateLevel(_factoryStaticData.Phase2Prefab);

    public SceneObject CreateLevel(Template levelPrefab)
    {
        CurrentLevel = EngineObject.Instantiate(levelPrefab);
        return CurrentLevel;
    }

    // ---- Ground parts -------------------------------------------------------------------------------

    public void CreateBodyPartsOnMap(BodyType bodyType) => CreateBodyParts(bodyType, GetAllSpawnPointsForScene(), null);

    public List<Vector3> GetAllSpawnPointsForScene()
    {
        switch (SceneId)
        {
            case SceneId.Phase1:
            case SceneId.Phase2:
                return new List<Vector3>(_factoryStaticData.SpawnPoints);
            case SceneId.RedGreenLight:
                var config = ServiceLocator.Get<ConfigService>();
                var rgl = config != null ? config.GetRedGreenLightConfig() : null;
                return rgl != null ? new List<Vector3>(rgl.BodyPartsSpawnPositions) : new List<Vector3>();
            case SceneId.BabyPhase:
                return new List<Vector3>(_babyPhaseStaticData.SpawnPoints);
            default:
                return new List<Vector3>();
        }
    }

    public void CreateBodyParts(BodyType playerBodyType, List<Vector3> spawnPoints, List<BodyType> bodyTypes)
    {
        var rules = SpawnRules();
        var types = bodyTypes ?? _bodyTypesStaticData.GetTypesForLevel(SceneId);
        var scene = SceneId;
        var plans = BodyPartsLayout.Plan(playerBodyType, spawnPoints, types, rules);
        for (int i = 0; i < plans.Count; i++)
            CreateBodyPart(plans[i].Part, plans[i].Position, plans[i].IsPlayerPart, scene);
        StockGroundParts(scene);
    }

    /// <summary>
    /// Empty shells built for each part slot as the level is laid out, so that the parts dropped in play
    /// (a whole crowd of bots giving back what they took when a cataclysm catches them) move into them.
    /// </summary>
    public const int GroundShellsPerSlot = 36;

    private void StockGroundParts(SceneId scene)
    {
        _newShellMaterial ??= NewBodyPartMaterial;
        _groundParts.Stock(GroundTemplate(PartType.Body, scene), GroundShellsPerSlot, _newShellMaterial);
        _groundParts.Stock(GroundTemplate(PartType.LeftLeg, scene), 2 * GroundShellsPerSlot, _newShellMaterial);
        _groundParts.Stock(GroundTemplate(PartType.LeftHand, scene), 2 * GroundShellsPerSlot, _newShellMaterial);
    }

    public BodyPartOnGround SpawnSinglePart(BodyType bType, PartType pType, Vector3 pos, bool isPlayerPart)
        => CreateBodyPart(new BodyPart(pType, bType), pos, isPlayerPart, SceneId);

    public BodyPartOnGround CreateBodyPart(BodyPart bodyPart, Vector3 worldPos, bool isPlayerPart, SceneId scene)
    {
        var template = GroundTemplate(bodyPart.PartType, scene);
        if (template == null)
            return null;
        var part = _groundParts.Take(template, worldPos);
        Material material;
        if (part != null)
        {
            // A stocked shell's material, made with it, is listed from its first part on.
            var kept = part.GetComponent<GroundPartShell>();
            material = kept.Material;
            if (!kept.MaterialListed)
            {
                KeepBodyPartMaterial(material, kept);
                kept.MaterialListed = true;
            }
        }
        else
        {
            var instance = EngineObject.Instantiate(template, worldPos, Quaternion.Identity, null);
            part = instance.GetComponent<BodyPartOnGround>();
            var shell = instance.GetComponent<GroundPartShell>();
            material = CreateBodyPartMaterial(shell != null ? shell : part);
            if (shell != null)
            {
                _groundParts.Adopt(shell, part, template, material);
                shell.MaterialListed = true;
            }
        }
        ConstructPart(part, bodyPart, material);
        AddPart(isPlayerPart ? _playerBodyParts : _fillingBodyParts, part);
        return part;
    }

    // A round drops and picks parts for as long as it runs: destroyed ones are swept out once the lists have
    // grown by a few since the last sweep, so they stay within a few of the parts lying on the ground and a
    // part made costs a small share of a sweep. Callers still meet a destroyed part between sweeps as missing.
    private void AddPart(List<BodyPartOnGround> list, BodyPartOnGround part)
    {
        if (_playerBodyParts.Count + _fillingBodyParts.Count >= _livePartsAtLastSweep + SweepSlack)
        {
            _playerBodyParts.RemoveAll(IsDestroyedPart);
            _fillingBodyParts.RemoveAll(IsDestroyedPart);
            _livePartsAtLastSweep = _playerBodyParts.Count + _fillingBodyParts.Count;
        }
        list.Add(part);
    }

    private const int SweepSlack = 16;

    private static readonly Predicate<BodyPartOnGround> IsDestroyedPart = p => p == null;

    private void ConstructPart(BodyPartOnGround part, BodyPart bodyPart, Material material)
    {
        part.Construct(_webInputService, bodyPart, Player, PlayerBody, material);
        part.SetColor(_colorStaticData.BodyColors[bodyPart.BodyType]);
        if (part.PopUpView != null)
            part.PopUpView.Construct(PlayerBody, _webInputService);
    }

    private Template GroundTemplate(PartType slot, SceneId scene)
    {
        bool baby = scene == SceneId.BabyPhase;
        switch (slot)
        {
            case PartType.Body: return baby ? _babyPhaseStaticData.BodyPrefab : _factoryStaticData.BodyPrefab;
            case PartType.LeftLeg:
            case PartType.RightLeg: return baby ? _babyPhaseStaticData.LegPrefab : _factoryStaticData.LegPrefab;
            case PartType.LeftHand:
            case PartType.RightHand: return baby ? _babyPhaseStaticData.ArmPrefab : _factoryStaticData.ArmPrefab;
            default: return null;
        }
    }

    /// <summary>A new material copied from the ground-part material, kept in <see cref="BodyPartMaterials"/> for as long as <paramref name="owner"/> exists.</summary>
    public virtual Material CreateBodyPartMaterial(EngineObject owner) => KeepBodyPartMaterial(NewBodyPartMaterial(), owner);

    private Material NewBodyPartMaterial()
    {
        var source = _colorStaticData != null ? _colorStaticData.BodyPartOnGroundMaterial : null;
        return source != null ? new Material(source) : new Material { Name = "BodyPartMaterial" };
    }

    private Material KeepBodyPartMaterial(Material material, EngineObject owner)
    {
        if (bodyPartMaterials.Count >= _liveMaterialsAtLastSweep + 4 * SweepSlack)
            SweepMaterials();
        bodyPartMaterials.Add(material);
        _materialOwners.Add(owner);
        return material;
    }

    private void SweepMaterials()
    {
        int kept = 0;
        for (int i = 0; i < bodyPartMaterials.Count; i++)
        {
            if (_materialOwners[i] == null)
                continue;
            bodyPartMaterials[kept] = bodyPartMaterials[i];
            _materialOwners[kept] = _materialOwners[i];
            kept++;
        }
        bodyPartMaterials.RemoveRange(kept, bodyPartMaterials.Count - kept);
        _materialOwners.RemoveRange(kept, _materialOwners.Count - kept);
        _liveMaterialsAtLastSweep = kept;
    }

    /// <summary>
    /// Puts a dropped part back on the ground <see cref="GameFactoryStaticData.DropSpawnRange"/> away from
    /// <paramref name="posCenter"/>, in a direction drawn uniformly round the whole circle.
    /// </summary>
    public virtual BodyPartOnGround CreateBodyPartInRandomDir(BodyPart bodyPart, Vector3 posCenter, bool isPlayerPart)
    {
        if (_factoryStaticData == null || bodyPart == null)
            return null;
        var part = CreateBodyPart(bodyPart, DropPosition(posCenter, _factoryStaticData.DropSpawnRange), isPlayerPart, SceneId);
        _droppedParts.Dropped(part, isPlayerPart);
        return part;
    }

    /// <summary>Where a dropped part lands: on a circle of <paramref name="range"/> round the centre, at rest height.</summary>
    public static Vector3 DropPosition(Vector3 posCenter, float range)
    {
        float angle = GameRandom.Range(0f, MathF.Tau);
        var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        return posCenter + direction * range + new Vector3(0f, DropRestHeight, 0f);
    }

    public BodyPartOnGround CreateTutorialBodyPart()
    {
        var template = _factoryStaticData.BodyTutorialPrefab;
        if (template == null)
            return null;
        return MakeTutorialPart(template, _factoryStaticData.TutorialBodySpawnPos);
    }

    /// <summary>The tutorial's part near <paramref name="worldPos"/>; none without its template.</summary>
    public virtual BodyPartOnGround CreateTutorialBodyPart(Vector3 worldPos)
    {
        var template = _factoryStaticData == null ? null : _factoryStaticData.BodyTutorialPrefab;
        if (template == null)
            return null;
        return MakeTutorialPart(template, DropPosition(worldPos, _factoryStaticData.DropSpawnRange));
    }

    private BodyPartOnGround MakeTutorialPart(Template template, Vector3 at)
    {
        var bodyPart = new BodyPart(PartType.Body, BodyType.White);
        var part = EngineObject.Instantiate(template, at, Quaternion.Identity, null).GetComponent<BodyPartOnGround>();
        ConstructPart(part, bodyPart, CreateBodyPartMaterial(part));
        _playerBodyParts.Add(part);
        return part;
    }

    // ---- Replacements -------------------------------------------------------------------------------

    /// <summary>Schedules the replacement of a picked-up part by the remote rules; returns at once.</summary>
    public void RespawnBodyPartAtPosition(Vector3 position, BodyType playerBodyType, BodyType pickedPartType, bool wasPlayerPart)
    {
        var rules = SpawnRules();
        if (rules == null || !rules.useRemoteConfig)
        {
            Log.Info("[Respawn] Config == null");
            return;
        }
        if (rules.respawnDelaySeconds < 0f)
        {
            Log.Info("[Respawn] Respawn is disabled (respawnDelaySeconds = -1)");
            return;
        }
        RespawnAsync(position, playerBodyType, rules, _roundRespawns.Token).Forget("[Respawn]");
    }

    /// <summary>How many replacements of the current round are still waiting.</summary>
    public int PendingRespawns { get; private set; }

    private async Task RespawnAsync(Vector3 position, BodyType playerType, BodySpawnRules rules, CancellationToken token)
    {
        PendingRespawns++;
        try
        {
            float delay = rules.respawnDelaySeconds;
            if (delay > 0f)
                await FrameTask.Delay(delay, false, token);
            if (token.IsCancellationRequested)
                return;
            var types = _bodyTypesStaticData.GetTypesForLevel(SceneId);
            var choice = BodyPartRespawnChoice.Draw(playerType, types, rules.respawnTargetRate);
            SpawnSinglePart(choice.BodyType, choice.PartType, position, choice.IsPlayerPart);
            Log.Info(string.Format("[Respawn] After {0}s at {1}, PlayerType: {2}, RespawnType: {3}, IsTarget: {4}, Chance: {5:F2}, Roll: {6:F2}",
                delay, position, playerType, choice.BodyType, choice.IsPlayerPart, rules.respawnTargetRate, choice.Roll));
        }
        catch (OperationCanceledException)
        {
            // The round ended while the replacement waited.
        }
        catch (Exception e)
        {
            Log.Warning("[Respawn] Failed: " + e.Message);
        }
        finally
        {
            PendingRespawns--;
        }
    }

    /// <summary>The remote rules of the layout and the replacements; none until the remote service supplies them.</summary>
    protected virtual BodySpawnRules SpawnRules()
        => ZEZConfigManager.Supplied<BodySpawnRules>(RemoteConfigType.BodySpawnRules);

    // ---- Cataclysms ---------------------------------------------------------------------------------

    public ICataclysm CreateCataclysm(Cataclysm type)
    {
        var data = _cataclysmStaticData;
        switch (type)
        {
            case Cataclysm.Tornado:
                return CreateTornado(_factoryStaticData.TornadoPrefab, data.TornadoSpeed, data.TornadoLifetime);
            case Cataclysm.MrSoot:
                return CreateTornado(_factoryStaticData.MrSootPrefab, data.MrSootSpeed, data.MrSootLifetime);
            case Cataclysm.Tsunami:
            {
                var tsunami = SpawnKeepingRotation(_factoryStaticData.TsunamiPrefab, data.TsunamiStartingPos).GetComponent<Tsunami>();
                tsunami.Construct(CataclysmManager, data.TsunamiEndPos, data.TsunamiSpeed, PlayerDeath);
                ConstructEffectZone(tsunami.SceneObject);
                return tsunami;
            }
            case Cataclysm.Lava:
            {
                var lava = SpawnKeepingRotation(_factoryStaticData.LavaPrefab, data.LavaStartingPos).GetComponent<Lava>();
                lava.Construct(CataclysmManager, PlayerDeath, data.LavaSpeed, data.LavaEndPos);
                ConstructEffectZone(lava.SceneObject);
                return lava;
            }
            default:
                return null;
        }
    }

    private Tornado CreateTornado(Template template, float speed, float lifetime)
    {
        var tornado = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, null).GetComponent<Tornado>();
        tornado.Construct(CataclysmManager, _cataclysmStaticData.TornadoWayPoints, speed, lifetime, PlayerDeath);
        return tornado;
    }

    // The round's full-screen tint, built with the HUD; a mode without one simply shows no tint.
    private static void ConstructEffectZone(SceneObject cataclysm)
    {
        var zone = cataclysm.GetComponent<EffectZone>();
        var uiFactory = ServiceLocator.Get<UIFactory>();
        if (zone != null && uiFactory != null)
            zone.Construct(uiFactory.UIEffects);
    }

    // The wave and the lava are authored facing their travel: only their position is set.
    private static SceneObject SpawnKeepingRotation(Template template, Vector3 position)
    {
        var obj = EngineObject.Instantiate(template);
        obj.Transform.Position = position;
        return obj;
    }

    public CataclysmManager CreateCataclysmManager()
    {
        var obj = EngineObject.Instantiate(_factoryStaticData.CataclysmManagerPrefab);
        CataclysmManager = obj.GetComponent<CataclysmManager>();
        var list = SceneId == SceneId.Phase1 ? _cataclysmStaticData.Phase1Cataclysms : _cataclysmStaticData.Phase2Cataclysms;
        CataclysmManager.Construct(this, list, _cataclysmStaticData.CataclysmInterval);
        ConstructLevelBots();
        return CataclysmManager;
    }

    // The level's bots come back after each of this scheduler's cataclysms, and the shoot tutorial's bot
    // appears beside the player.
    private void ConstructLevelBots()
    {
        if (CurrentLevel == null)
            return;
        var tutorialBotPoint = PlayerController != null ? PlayerController.BotTutorialPos : null;
        var spawners = CurrentLevel.GetComponentsInChildren<Game.Gameplay.World.Bots.BotsSpawnersController>(true);
        for (int i = 0; i < spawners.Length; i++)
            spawners[i].Construct(CataclysmManager, tutorialBotPoint);
    }

    // ---- Managers -----------------------------------------------------------------------------------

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

    /// <summary>
    /// Makes the leaderboard manager only when the remote flag LeaderboardPopup is on. The first one lives for
    /// the run; a later one removes itself, so the reference may name a copy on its way out.
    /// </summary>
    public void CreateLeaderboardManager()
    {
        if (!RemoteFlag.IsOn(RemoteConfigType.LeaderboardPopup))
            return;
        var template = _factoryStaticData == null ? null : _factoryStaticData.LeaderboardManagerPrefab;
        if (template == null)
            return;
        LeaderboardManager = EngineObject.Instantiate(template);
    }

    public void CreatePauseManager()
    {
        var template = _factoryStaticData == null ? null : _factoryStaticData.PauseManagerPrefab;
        if (template == null)
            return;
        _pauseManager = EngineObject.Instantiate(template);
        var manager = _pauseManager.GetComponent<PauseManager>();
        if (manager != null)
            manager.Init();
    }

    public void CreateTutorial()
    {
        if (Tutorial == null)
        {
            var template = _factoryStaticData == null ? null : _factoryStaticData.Tutorial;
            if (template == null)
                return;
            Tutorial = EngineObject.Instantiate(template).GetComponent<TutorialSystem>();
        }
        if (Tutorial == null)
            return;
        Tutorial.Transform.Position = Vector3.Zero;
        Tutorial.Init();
    }

    // ---- Design events ------------------------------------------------------------------------------

    private void SubscribeBody(Body body)
    {
        UnsubscribeBody();
        _onAttach ??= OnPlayerAttachBodyPart;
        _onDrop ??= OnPlayerDropBodyPart;
        _onProgress ??= OnCollectProgressChanged;
        body.BodyPartAttached += _onAttach;
        body.BodyPartDropped += _onDrop;
        body.CollectProgressChanged += _onProgress;
        _subscribedBody = body;
    }

    private void UnsubscribeBody()
    {
        if (ReferenceEquals(_subscribedBody, null))
            return;
        _subscribedBody.BodyPartAttached -= _onAttach;
        _subscribedBody.BodyPartDropped -= _onDrop;
        _subscribedBody.CollectProgressChanged -= _onProgress;
        _subscribedBody = null;
    }

    private void OnPlayerAttachBodyPart(Body body, BodyPart part)
    {
        _collectedBodyPartsCount++;
        SendCountedEvent("Collected:Session_{0}:BodyPart_{1}:{2}", _collectedBodyPartsCount, body, part);
    }

    private void OnPlayerDropBodyPart(Body body, BodyPart part)
    {
        _droppedBodyPartsCount++;
        SendCountedEvent("Dropped:Session_{0}:BodyPart_{1}:{2}", _droppedBodyPartsCount, body, part);
    }

    // The counters run over the whole run on purpose: the cap bounds the events a single run can send.
    private void SendCountedEvent(string format, int count, Body body, BodyPart part)
    {
        if (count > MaxEventCount || _sessionCount > MaxEventCount)
            return;
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics == null)
            return;
        analytics.NewDesignEvent(string.Format(format, _sessionCount, count, part.BodyType == body.BodyType ? "Correct" : "Wrong"));
    }

    private void OnCollectProgressChanged(int allParts, int correctCollectedPartsCount)
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent(string.Format("Collected:Session_{0}:CorrectParts_{1}_{2}", _sessionCount, allParts, correctCollectedPartsCount));
    }

    // ---- Clean-up -----------------------------------------------------------------------------------

    /// <summary>
    /// Tears the round down: everything the factory made for it is destroyed and replacements still waiting
    /// are dropped. The countdown-ads manager, the leaderboard manager, the tutorial and the event counters outlive rounds.
    /// </summary>
    public virtual void Cleanup()
    {
        _roundRespawns.Cancel();
        _roundRespawns.Dispose();
        _roundRespawns = new CancellationTokenSource();
        // The leaderboard keeps its table for the whole run; the next round's copy removes itself.
        LeaderboardManager = null;
        DestroyIfExist(_pauseManager);
        DestroyIfExist(Player);
        RemoveLevelBots();
        DestroyIfExist(CurrentLevel);
        DestroyIfExist(_virtualCamera);
        DestroyIfExist(CataclysmManager);
        DestroyParts(_fillingBodyParts);
        DestroyParts(_playerBodyParts);
        _groundParts.Clear();
        _droppedParts.Clear();
        UnsubscribeBody();
        _fillingBodyParts.Clear();
        _playerBodyParts.Clear();
        _livePartsAtLastSweep = 0;
        _sessionCount++;
    }

    // The level's bots are spawned outside the level object; they go with it.
    private void RemoveLevelBots()
    {
        if (CurrentLevel == null)
            return;
        var managers = CurrentLevel.GetComponentsInChildren<Game.Gameplay.World.Bots.ChillBotsManager>(true);
        for (int i = 0; i < managers.Length; i++)
            managers[i].DeleteBots();
    }

    private static void DestroyParts(List<BodyPartOnGround> parts)
    {
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] != null)
                EngineObject.Destroy(parts[i].SceneObject);
    }

    public static void DestroyIfExist(SceneObject obj)
    {
        if (obj != null)
            EngineObject.Destroy(obj);
    }

    public static void DestroyIfExist(SceneComponent component)
    {
        if (component != null)
            EngineObject.Destroy(component.SceneObject);
    }
}
