/*
 * Keeps a list of the part kinds already scored and adds points when a collected part matches none
 * of them. Enabling subscribes to the collection, kill and win signals; disabling unsubscribes and
 * empties the list. A kill or a win empties it as well, after which the same kinds score again.
 */
using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// Adds score the first time each kind of part is collected in a life; a cataclysm kill or a win starts
/// the count afresh.
/// </summary>
public class PlayerScoreForPartCollected : SceneComponent
{
    // Set by the template.
    internal PlayerController _playerController;
    internal PlayerScoreVariable _playerScore;
    internal int _scoreForPart = 1;

    private readonly List<BodyPart> _alreadyCollectdParts = new();
    private Action<IEventBusEvent> onPartCollected;
    private Action<IEventBusEvent> onKilled;
    private Action onWin;
    private CheckWinEvent winChannel;

    public int ScoredKinds => _alreadyCollectdParts.Count;

    protected override void OnEnable()
    {
        // Built once and kept, so OnDisable removes the same delegates that were added, however
        // often the component is toggled.
        onPartCollected ??= OnPartCollected;
        onKilled ??= OnKilled;
        onWin ??= Clear;
        EventBus.AddListener<PlayerPartCollectedEvent>(onPartCollected);
        EventBus.AddListener<PlayerKilledByCataclysmEvent>(onKilled);
        var global = GlobalData.Instance;
        // Remembered so that OnDisable leaves the channel it joined, without looking it up again.
        winChannel = global != null && global.GlobalVariables != null ? global.GlobalVariables.playerWinEvent : null;
        if (winChannel != null)
            winChannel.AddListener(onWin);
    }

    protected override void OnDisable()
    {
        EventBus.RemoveListener<PlayerPartCollectedEvent>(onPartCollected);
        EventBus.RemoveListener<PlayerKilledByCataclysmEvent>(onKilled);
        if (winChannel != null)
            winChannel.RemoveListener(onWin);
        winChannel = null;
        Clear();
    }

    private void OnPartCollected(IEventBusEvent e)
    {
        if (e is not PlayerPartCollectedEvent collected || collected.part == null)
            return;
        // With no controller set, this filter is skipped and any player's part counts.
        if (_playerController != null && collected.player != _playerController)
            return;
        // Only a new kind gets past this loop: two matching parts and a different one, at 1 point
        // each, add 2.
        for (int i = 0; i < _alreadyCollectdParts.Count; i++)
            if (_alreadyCollectdParts[i].IsSameAs(collected.part))
                return;
        if (_playerScore != null)
            _playerScore.Value += _scoreForPart;
        // Stores a new BodyPart built from the two type values instead of the collected part
        // itself. It is recorded even when there is no score variable, so ScoredKinds still grows.
        _alreadyCollectdParts.Add(new BodyPart(collected.part.PartType, collected.part.BodyType));
    }

    private void OnKilled(IEventBusEvent e) => Clear();

    /// <summary>
    /// Forgets the kinds only; points already added stay in the score.
    /// </summary>
    private void Clear() => _alreadyCollectdParts.Clear();
}
