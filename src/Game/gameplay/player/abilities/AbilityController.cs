using Engine;
using Game.Gameplay.World.Bots;

namespace Game.Gameplay.Player;

/// <summary>
/// Holds the character's current ability and fires it. The abilities themselves come with their own work;
/// until then an ability can be selected but nothing fires.
/// </summary>
public class AbilityController : SceneComponent, IAbilityController
{
    private bool _hasAbility;

    /// <summary>Raised when the current ability can no longer be used.</summary>
    public event Action OnAbilityDeactivate;

    public AbilityType CurrentAbility { get; private set; }

    public bool HasAbility => _hasAbility;

    public void SetAbility(AbilityType type)
    {
        CurrentAbility = type;
        _hasAbility = true;
    }

    /// <summary>Selects an ability of the character at random (how bots arm themselves).</summary>
    public void SetRandomAbility()
    {
        var types = Enum.GetValues<AbilityType>();
        SetAbility(types[GameRandom.Range(0, types.Length)]);
    }

    /// <summary>Fires the current ability while it is usable.</summary>
    public void UseAbility()
    {
    }

    /// <summary>Gives the ability up.</summary>
    public void DeactivateAbility()
    {
        _hasAbility = false;
        EventDispatch.Raise(OnAbilityDeactivate, nameof(OnAbilityDeactivate));
    }
}
