/*
 * Two jobs run side by side here and do not depend on each other. Update polls the two counters
 * and writes their results into the movement parameters, whether or not a booster is running. The
 * channels drive only the effects: Awake builds the six callbacks, OnEnable and OnDisable pass
 * them through Listen to add or remove them, and the handlers end in Started or SetActive. Ending
 * a booster therefore changes no speed here; that comes from the counter's next value.
 */
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// Applies the speed and jump boosters to the player's movement each frame (through their modifiable
/// counters) and shows the booster effects while the boosters run, announcing each start on the event bus.
/// </summary>
public class PlayerBoosts : SceneComponent
{
    // Set by the template: the movement state, the effect objects, the booster channels, the counters.
    internal NormalMovement normalMovement;
    /// <summary>
    /// An effect, channel or counter left unset is skipped where it is used, so a template may
    /// supply only some of them.
    /// </summary>
    internal SceneObject jumpBoostEffect;
    internal SceneObject speedBoostEffect;
    internal SceneObject shieldBoostEffect;
    internal VoidEventChannel speedRewardedStarted;
    internal VoidEventChannel speedRewardedEnded;
    internal VoidEventChannel jumpRewardedStarted;
    internal VoidEventChannel jumpRewardedEnded;
    internal VoidEventChannel shieldRewardedStarted;
    internal VoidEventChannel shieldRewardedEnded;
    internal FloatModifiableCounter playerSpeedCounter;
    internal FloatModifiableCounter playerJumpCounter;

    /// <summary>
    /// Built once in Awake, which has to run before OnEnable, so that adding and removing use the
    /// same delegate objects on each enable.
    /// </summary>
    private Action _speedStarted;
    private Action _speedEnded;
    private Action _jumpStarted;
    private Action _jumpEnded;
    private Action _shieldStarted;
    private Action _shieldEnded;

    protected override void Awake()
    {
        _speedStarted = OnSpeedStarted;
        _speedEnded = OnSpeedEnded;
        _jumpStarted = OnJumpStarted;
        _jumpEnded = OnJumpEnded;
        _shieldStarted = OnShieldStarted;
        _shieldEnded = OnShieldEnded;
    }

    protected override void OnEnable()
    {
        Listen(speedRewardedStarted, _speedStarted, true);
        Listen(speedRewardedEnded, _speedEnded, true);
        Listen(jumpRewardedStarted, _jumpStarted, true);
        Listen(jumpRewardedEnded, _jumpEnded, true);
        Listen(shieldRewardedStarted, _shieldStarted, true);
        Listen(shieldRewardedEnded, _shieldEnded, true);
    }

    protected override void OnDisable()
    {
        Listen(speedRewardedStarted, _speedStarted, false);
        Listen(speedRewardedEnded, _speedEnded, false);
        Listen(jumpRewardedStarted, _jumpStarted, false);
        Listen(jumpRewardedEnded, _jumpEnded, false);
        Listen(shieldRewardedStarted, _shieldStarted, false);
        Listen(shieldRewardedEnded, _shieldEnded, false);
    }

    protected override void Update()
    {
        if (normalMovement == null)
            return;
        // Written again each frame, so a jump speed set elsewhere lasts only until the next Update
        // while this counter is set; the speed limit below works the same way.
        if (playerJumpCounter != null)
            normalMovement.VerticalMovementParameters.JumpSpeed = playerJumpCounter.GetCalculatedValue();
        if (playerSpeedCounter != null)
            normalMovement.PlanarMovementParameters.BaseSpeedLimit = playerSpeedCounter.GetCalculatedValue();
    }

    // The jump booster is the one the event names Gravity2X.
    private void OnSpeedStarted() => Started(speedBoostEffect, BoosterType.Speed2X);

    private void OnJumpStarted() => Started(jumpBoostEffect, BoosterType.Gravity2X);

    private void OnShieldStarted() => Started(shieldBoostEffect, BoosterType.Shield);

    private void OnSpeedEnded() => SetActive(speedBoostEffect, false);

    private void OnJumpEnded() => SetActive(jumpBoostEffect, false);

    private void OnShieldEnded() => SetActive(shieldBoostEffect, false);

    /// <summary>
    /// The event goes out even when no effect object is set, because SetActive skips a null one.
    /// Endings call SetActive directly and announce nothing.
    /// </summary>
    private static void Started(SceneObject effect, BoosterType type)
    {
        SetActive(effect, true);
        EventBus.Execute(new PlayerBoosterUsedEvent(type));
    }

    private static void SetActive(SceneObject effect, bool active)
    {
        if (effect != null)
            effect.SetActive(active);
    }

    /// <summary>
    /// One method serves both directions, so OnEnable and OnDisable must list the same channel and
    /// callback pairs.
    /// </summary>
    private static void Listen(VoidEventChannel channel, Action callback, bool listen)
    {
        if (channel == null)
            return;
        if (listen)
            channel.AddListener(callback);
        else
            channel.RemoveListener(callback);
    }
}
