using BrantelFramework;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.UI.Windows;
using Game.UI.Windows.Rewards;

namespace Game.Modes.Parkour;

/// <summary>
/// Where a ticket is delivered. Walking in opens the ticket bonus window: with this destination's own
/// ticket it offers the booster (confirm, or walking out again, grants it once); without it the window
/// only says a ticket is needed.
/// </summary>
public class TicketDestination : SceneComponent, ITicketBonusSource
{
    // Set in the level; the effect, the endless-booster variables and the action are optional.
    internal ParticleSystem destinatedFX;
    internal ItemTrigger source;
    internal SceneObject destinationPoint;
    internal RewardedId id;
    internal BoolVariable isBoosterInfinityActive;
    internal BoolVariable isBoosterActive;
    internal ScriptableAction turnOnBoosterAction;

    internal RewardedBooster _booster;
    private TicketBonusWindow _openedWindow;
    private bool bonusAvailable;
    private bool _missingBoosterLogged;

    public ItemTrigger Source
    {
        get => source;
        set => source = value;
    }

    public RewardedId Id => id;

    public bool BonusAvailable => bonusAvailable;

    public TicketBonusWindow OpenedWindow => _openedWindow;

    protected override void Start()
    {
        if (source != null)
            source.SetDestionation(this);
        var boosters = ServiceLocator.Get<RewardBoosterService>();
        _booster = boosters != null ? boosters.GetRewardedBooster(id) : null;
    }

    public void EnableDestinationPoint(bool state)
    {
        if (destinationPoint != null)
            destinationPoint.SetActive(state);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_openedWindow != null || other == null)
            return;
        var player = other.SceneObject.GetComponentInParent<ParkourPlayer>();
        if (player == null)
            return;
        bool delivered = player.TicketDestinated(this);
        var windows = ServiceLocator.Get<WindowService>();
        _openedWindow = windows != null ? windows.OpenWindow(WindowIdentifierMap.TicketBonusWindow) as TicketBonusWindow : null;
        if (!delivered)
        {
            if (_openedWindow != null)
                _openedWindow.SetTicketTextVisible();
            return;
        }
        if (_openedWindow != null)
        {
            _openedWindow.SetDestination(this);
            _openedWindow.DisableCloseButton();
        }
        bonusAvailable = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_openedWindow == null || other == null || other.SceneObject.GetComponentInParent<ParkourPlayer>() == null)
            return;
        _openedWindow.Close();
        _openedWindow = null;
        if (bonusAvailable)
            OnBonusGet();
    }

    /// <summary>Grants the delivery's booster once; the window's confirm button and walking out both come here.</summary>
    public void OnBonusGet()
    {
        if (!bonusAvailable)
            return;
        bonusAvailable = false;
        GrantBooster();
        if (destinatedFX != null)
            destinatedFX.Play();
        EnableDestinationPoint(false);
    }

    private void GrantBooster()
    {
        if (isBoosterInfinityActive == null || !isBoosterInfinityActive.Value)
        {
            if (_booster != null)
                _booster.Activate();
            else if (!_missingBoosterLogged)
            {
                _missingBoosterLogged = true;
                Log.Warning("[TicketDestination] No rewarded booster " + id + " to grant");
            }
        }
        else if ((isBoosterActive == null || !isBoosterActive.Value) && turnOnBoosterAction != null)
        {
            turnOnBoosterAction.Invoke();
        }
    }
}
