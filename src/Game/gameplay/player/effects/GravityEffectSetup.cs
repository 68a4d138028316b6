/*
 * Builds a GravityEffect from the asset's fields and returns that same object on later calls, so
 * callers share its countdown and state.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>Tuning of the gravity effect; makes its one effect object on the first call.</summary>
public class GravityEffectSetup : GameEffect
{
    internal GameEffectIdentifier _identifierContainer;
    internal NormalMovementGravityModifier _gravityVariable;
    internal ChangeGravityCommand changeGravityCommand;
    public Sprite Icon;
    public SceneObject View;
    public float Duration = 30f;
    public string EventName;

    private GravityEffect _instance;

    public override IGameEffect GetEffect()
    {
        // Duration is read only here, so changing it after the first call does not reach the
        // effect. Without an identifier the id is 0.
        if (_instance == null)
            _instance = new GravityEffect(_identifierContainer != null ? _identifierContainer.Id : 0, EffectName, Description, EventName,
                Icon, View, _gravityVariable, Duration, changeGravityCommand);
        return _instance;
    }
}
