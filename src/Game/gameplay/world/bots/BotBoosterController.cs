using System.Collections;
using Engine;
using Game.Gameplay.Player;

namespace Game.Gameplay.World.Bots;

/// <summary>Now and then, by chance, switches one of the bot's boosters on for a while.</summary>
public sealed class BotBoosterController : SceneComponent
{
    public BaseBoosterBot[] _baseBooster = Array.Empty<BaseBoosterBot>();

    private int _chanceUseBooster;
    private float _timeUseBooster;
    private float _timeNotUseBooster;
    private BaseBoosterBot _currentBooster;
    private Routine _boostCoroutine;

    public BaseBoosterBot CurrentBooster => _currentBooster;

    public void StartUseBooster()
    {
        _chanceUseBooster = BaseBotConfing.ChanceToUseBooster;
        _timeNotUseBooster = BaseBotConfing.BoosterUseDelay;
        _timeUseBooster = BaseBotConfing.TimeUseBooster;
        if (!BaseBotConfing.IsCanUseBoosters) return;
        if (_boostCoroutine != null) StopRoutine(_boostCoroutine);
        _boostCoroutine = null;
        if (SceneObject.ActiveInHierarchy) _boostCoroutine = StartRoutine(BoostLoop());
    }

    public BaseBoosterBot GetBoosterByType(BoosterType type)
    {
        for (int i = 0; i < _baseBooster.Length; i++)
            if (_baseBooster[i] != null && _baseBooster[i].BoosterT == type) return _baseBooster[i];
        return null;
    }

    /// <summary>Ends the booster cycle and switches off every booster still active, undoing what it gave.</summary>
    public void StopBoosters()
    {
        if (_boostCoroutine != null) StopRoutine(_boostCoroutine);
        _boostCoroutine = null;
        for (int i = 0; i < _baseBooster.Length; i++)
            if (_baseBooster[i] != null && _baseBooster[i].IsActive) _baseBooster[i].DeactivateBooster();
    }

    protected override void OnDestroy()
    {
        if (_boostCoroutine != null) StopRoutine(_boostCoroutine);
        _boostCoroutine = null;
    }

    private IEnumerator BoostLoop()
    {
        // One wait of each length for the loop's whole life: a bot boosts again and again through a round.
        var notUsing = new WaitForSeconds(_timeNotUseBooster);
        var boosting = new WaitForSeconds(_timeUseBooster);
        while (true)
        {
            yield return notUsing;
            if (_baseBooster.Length == 0 || GameRandom.Range(0, 101) >= _chanceUseBooster) continue;
            _currentBooster = _baseBooster[GameRandom.Range(0, _baseBooster.Length)];
            _currentBooster.ActivateBooster();
            yield return boosting;
            _currentBooster.DeactivateBooster();
        }
    }
}
