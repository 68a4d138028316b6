using Engine;
using Game.Gameplay.Player;
using Game.Gameplay.World.Bots;

namespace Game.Gameplay.World;

/// <summary>
/// Removes a bot that a cataclysm touches: the parts it picked up fall to the ground, its booster stops, and its
/// manager is told so that it respawns a bot after the cataclysm. Its life-cycle lines go to the log only while
/// the bot's own debug switch is on: dozens of bots dying and coming back each cataclysm would otherwise fill the log.
/// </summary>
public sealed class BotDeath : SceneComponent
{
    public const string CataclysmTag = "Cataclysm";

    private bool _isDead;
    private IBotRespawnRegistry _botsManager;
    private Body _body;
    private BotBoosterController _boosterController;

    public bool IsDead => _isDead;

    /// <summary>True when the bot's follow actor has its debug switch on.</summary>
    public bool IsDebugged
    {
        get
        {
            var bot = GetComponent<ParkourFollowBot>();
            return bot != null && bot.debug;
        }
    }

    public void SetBotsManager(IBotRespawnRegistry manager)
    {
        _botsManager = manager;
        if (IsDebugged)
            Log.Info("[BotDeath] BotsManager set directly");
    }

    protected override void Start()
    {
        if (_botsManager == null)
            _botsManager = GetComponentInParent<IBotRespawnRegistry>();
        FindOwnParts();
        if (IsDebugged)
            Log.Info("[BotDeath] Bot initialized. " + string.Format("Manager found: {0}, ", _botsManager != null)
            + string.Format("Cataclysm manager: {0}", FindObjectOfType<CataclysmManager>() != null));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isDead || other == null || !other.SceneObject.CompareTag(CataclysmTag))
            return;
        if (IsDebugged)
            Log.Info("[BotDeath] Bot hit by cataclysm!");
        Die();
    }

    public void Die()
    {
        if (_isDead)
            return;
        _isDead = true;
        FindOwnParts();
        if (_body != null)
            _body.DropAllBotCollectedParts();
        if (_boosterController != null)
            _boosterController.StopBoosters();
        if (_botsManager is EngineObject o ? o != null : _botsManager != null)
        {
            _botsManager.RegisterBotForRespawn(this);
            if (IsDebugged)
                Log.Info("[BotDeath] Bot registered for respawn");
        }
        else
        {
            Log.Warning("[BotDeath] BotsManager is null, cannot register for respawn!");
        }
        Destroy(SceneObject);
    }

    // A bot can be hit before its first frame, so the lookups are also made on the way to dying.
    private void FindOwnParts()
    {
        if (_body == null)
            _body = GetComponent<Body>();
        if (_boosterController == null)
            _boosterController = GetComponent<BotBoosterController>();
    }
}
