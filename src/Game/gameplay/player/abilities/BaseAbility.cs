using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// One thing a character can fire, on a child object of the character; the ability controller selects it
/// and fires it. Abilities hurt through the targets' damage handlers and never their own character's.
/// </summary>
public abstract class BaseAbility : SceneComponent
{
    public ParticleSystem _particle;
    public AbilityType _abilityType;
    public float _coolDownAbility = 3f;

    protected DamageHandler _damageHandler;

    public AbilityType AbilityT => _abilityType;

    public float Cooldown => _coolDownAbility;

    public DamageHandler Owner => _damageHandler;

    public void InitMyBody(DamageHandler owner) => _damageHandler = owner;

    public abstract void Activate();

    public virtual void Deactivate()
    {
    }

    public virtual void Init()
    {
    }

    public void PlayParticle()
    {
        if (_particle != null) _particle.Play();
    }

    public void StopParticle()
    {
        if (_particle != null) _particle.Stop();
    }

    /// <summary>A plain hit on whatever character owns <paramref name="other"/>, unless it is our own.</summary>
    public void Hit(Collider other)
    {
        if (other == null) return;
        var target = other.SceneObject.GetComponent<DamageHandler>();
        if (target == null || target == _damageHandler) return;
        target.TakeDamage();
    }
}
