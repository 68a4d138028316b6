using Engine;
using Game.Gameplay.Player;

namespace Game.Gameplay.World.Bots;

/// <summary>One booster a bot can use for a while: shows its particle object while active.</summary>
public class BaseBoosterBot : SceneComponent
{
    public BoosterType _boosterType;
    public SceneObject _particle;
    public bool IsActive;

    public BoosterType BoosterT => _boosterType;

    public virtual void ActivateBooster()
    {
        if (_particle != null) _particle.SetActive(true);
        IsActive = true;
    }

    public virtual void DeactivateBooster()
    {
        if (_particle != null) _particle.SetActive(false);
        IsActive = false;
    }
}
