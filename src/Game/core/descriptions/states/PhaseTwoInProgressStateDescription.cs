/*
 * Supplies the second episode's round state under the identifier's id, with the win-check event
 * and effects passed in at construction.
 */
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>Recipe of the second episode's round state.</summary>
[Serializable]
public class PhaseTwoInProgressStateDescription : IPhaseTwoInProgressStateDescription
{
    internal GameStateIdentifier identifier;
    internal CheckWinEvent checkWinEvent;
    internal GameEffectCollection effectCollection;

    public int Id => identifier.Id;

    /// <summary>
    /// Two reads give two separate states that were handed the same field values.
    /// </summary>
    public PhaseTwoInProgressState GetState => new PhaseTwoInProgressState(checkWinEvent, effectCollection);
}
