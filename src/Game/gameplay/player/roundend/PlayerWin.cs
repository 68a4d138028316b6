using Engine;
using Game.UI.Hud;

namespace Game.Gameplay.Player;

/// <summary>
/// Raises the win check once per entry into the finish; the round decides whether the body is complete
/// and asks for the "what to do" hint when it is not. Once the round is won the player is out of play:
/// nothing kills or hits it until the next round builds a new player.
/// </summary>
public class PlayerWin : SceneComponent
{
    public const string FinishTag = "EndGame";

    // Set by the template.
    internal CheckWinEvent checkWinEvent;

    private bool _isInTrigger;
    private WhatToDoHint _whatToDoHint;

    public bool IsInTrigger => _isInTrigger;

    public bool IsRoundWon { get; private set; }

    /// <summary>Called by the victory: the round is over for this player.</summary>
    public void MarkRoundWon() => IsRoundWon = true;

    public void SetHint(WhatToDoHint hint) => _whatToDoHint = hint;

    public void ShowWhatToDoHint()
    {
        if (_whatToDoHint != null)
            _whatToDoHint.ShowHint();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(FinishTag) || _isInTrigger)
            return;
        _isInTrigger = true;
        if (checkWinEvent != null)
            checkWinEvent.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(FinishTag) || !_isInTrigger)
            return;
        _isInTrigger = false;
        if (_whatToDoHint != null)
            _whatToDoHint.HideHint();
    }
}
