namespace Game.Gameplay.Player;

/// <summary>Starts and stops game effects by id.</summary>
public interface IGameEffectService
{
    /// <summary>Starts the effect unless it is running already or the id is unknown.</summary>
    void Activate(int effectId, IEffectProperties properties);

    /// <summary>Stops the effect when it is running.</summary>
    void Deactivate(int effectId);

    void DeactivateAll();
}
