/*
 * Grows a pile of coins once a second while the component is enabled, and pays it out when an
 * observer enters. Construct supplies the services the payout needs, and Init sets the rate and
 * the creature model. The pile is kept as a float and becomes whole coins only at payout.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Sounds;
using Vantor;

namespace Game.Scripts.Objects;

/// <summary>A resident's earnings: a pile that grows by its profit each second and goes into the coins when the player walks in.</summary>
public class CoinGenerator : ObservedObject
{
    public float coinPerSecond;
    public Label GenerationCoinText;
    public Label CoinPerSecondText;
    public ParticleSystem particle;

    private IInventoryService _inventoryService;
    private float _generationCoins;
    private Routine _generationCoroutine;
    private IStaticDataService _staticDataService;
    private ZubbinModels _zubbinModels;

    public float Pile => _generationCoins;

    public void Construct(IInventoryService inventoryService, IStaticDataService staticDataService)
    {
        _inventoryService = inventoryService;
        _staticDataService = staticDataService;
    }

    protected override void OnEnable()
    {
        _generationCoroutine = StartRoutine(Generation());
        CoinPerSecondText.Text = coinPerSecond.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisable()
    {
        // Only the routine ends here; the pile stays, and enabling again starts a new full second
        // of waiting.
        if (_generationCoroutine != null) StopRoutine(_generationCoroutine);
        _generationCoroutine = null;
    }

    public void Init(float perSecond, ZubbinModels model)
    {
        // AddCoin reads the rate at each tick, so a new one applies from the next tick without
        // restarting the routine.
        coinPerSecond = perSecond;
        _zubbinModels = model;
        CoinPerSecondText.Text = string.Format(CultureInfo.InvariantCulture, "$ {0}/s", perSecond);
    }

    private IEnumerator Generation()
    {
        var second = new WaitForSeconds(1f);
        while (true)
        {
            yield return second;
            AddCoin();
        }
    }

    private void AddCoin()
    {
        _generationCoins += coinPerSecond;
        GenerationCoinText.Text = "$" + _generationCoins.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnObservedEnter(Observer observer)
    {
        base.OnObservedEnter(observer);
        if (particle != null)
        {
            // Stopping first lets the effect be started again on an entry that comes while it is
            // still playing.
            particle.Stop();
            particle.Play();
        }
        SoundsController.PlaySoundInStreamGroup(Zubbin.CashRegister, StreamGroup.FX);
        var phrase = _staticDataService.Configs.ZubbinAudioConfig.GetAudioPhrase(_zubbinModels);
        // A model with no audio row gives a null phrase, which leaves just the cash register
        // sound.
        if (phrase != null) SoundsController.PlaySoundInStreamGroup(phrase, StreamGroup.FX);
        // The cast drops the fraction: at 2.5 a second, three ticks make 7.5, which pays 7 and
        // leaves the pile at 0.
        _inventoryService.AddItem(PlayerLevelService.Coins, (int)_generationCoins);
        _generationCoins = 0f;
        GenerationCoinText.Text = "$0";
    }
}
