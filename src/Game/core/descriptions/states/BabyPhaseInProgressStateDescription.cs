/*
 * Constructs a BabyPhaseInProgressState from a win-check event and an effect collection; both are
 * only forwarded, and using them is left to the state.
 */
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>Recipe of the baby phase's round state.</summary>
[Serializable]
public class BabyPhaseInProgressStateDescription : IBabyPhaseInProgressStateDescription
{
    internal GameStateIdentifier identifier;
    internal CheckWinEvent checkWinEvent;
    internal GameEffectCollection effectCollection;

    public int Id => identifier.Id;

    public BabyPhaseInProgressState GetState => new BabyPhaseInProgressState(checkWinEvent, effectCollection);
}
