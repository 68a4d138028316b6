using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// The abilities a character can wield, which one is current and whether it may be fired now. Bots pick a
/// random one and keep it; the player's is given by a weapon place.
/// </summary>
public class AbilityController : SceneComponent
{
    public BaseAbility[] _baseAbilitys = Array.Empty<BaseAbility>();
    public DamageHandler _damageHandler;
    public float _abilityCD = 3f;

    protected BaseAbility _currentAbility;

    /// <summary>Raised when the current ability can no longer be used.</summary>
    public event Action OnAbilityDeactivate;

    public bool IsUseAbility { get; protected set; }

    public BaseAbility CurrentAbility => _currentAbility;

    protected override void Start()
    {
        if (_damageHandler == null) _damageHandler = GetComponent<DamageHandler>();
        InitOwner();
    }

    /// <summary>Makes <paramref name="type"/> the current ability: its object on, every other one off.</summary>
    public virtual void SetAbility(AbilityType type)
    {
        // An ability chosen before the first frame must already know whom it may not hurt.
        if (_damageHandler == null) _damageHandler = GetComponent<DamageHandler>();
        InitOwner();
        _currentAbility = null;
        for (int i = 0; i < _baseAbilitys.Length; i++)
        {
            var ability = _baseAbilitys[i];
            if (ability == null) continue;
            if (ability.AbilityT == type && _currentAbility == null)
            {
                _currentAbility = ability;
                ability.SceneObject.SetActive(true);
                ability.Init();
            }
            else
            {
                ability.Deactivate();
                ability.SceneObject.SetActive(false);
            }
        }
        StartUseAbility();
    }

    /// <summary>Selects one of the character's abilities at random (how bots arm themselves).</summary>
    public void SetRandomAbility()
    {
        if (_baseAbilitys.Length == 0) return;
        var ability = _baseAbilitys[GameRandom.Range(0, _baseAbilitys.Length)];
        if (ability != null) SetAbility(ability.AbilityT);
    }

    public virtual void StartUseAbility() => IsUseAbility = true;

    /// <summary>Fires the current ability while it is usable; nothing without one.</summary>
    public void UseAbility()
    {
        if (IsUseAbility && _currentAbility != null) _currentAbility.Activate();
    }

    /// <summary>Gives the ability up.</summary>
    public void DeactivateAbility()
    {
        if (_currentAbility != null) _currentAbility.Deactivate();
        EventDispatch.Raise(OnAbilityDeactivate, nameof(OnAbilityDeactivate));
    }

    public BaseAbility GetAbilityByType(AbilityType type)
    {
        for (int i = 0; i < _baseAbilitys.Length; i++)
            if (_baseAbilitys[i] != null && _baseAbilitys[i].AbilityT == type) return _baseAbilitys[i];
        return null;
    }

    private void InitOwner()
    {
        for (int i = 0; i < _baseAbilitys.Length; i++)
            if (_baseAbilitys[i] != null) _baseAbilitys[i].InitMyBody(_damageHandler);
    }
}
