/*
 * Supplies the first episode's round state under the identifier's id, handing over the win-check
 * event and effect collection.
 */
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>Recipe of the first episode's round state.</summary>
[Serializable]
public class PhaseOneInProgressStateDescription : IPhaseOneInProgressStateDescription
{
    internal GameStateIdentifier identifier;
    internal CheckWinEvent checkWinEvent;
    internal GameEffectCollection _effectCollection;

    public int Id => identifier.Id;

    /// <summary>
    /// Builds a new state per read, so keep the result to go on using one instance.
    /// </summary>
    public PhaseOneInProgressState GetState => new PhaseOneInProgressState(checkWinEvent, _effectCollection);
}
