/*
 * A coin entering the trigger is told to fly to the collect point and joins a list that Update
 * polls. The coin moves itself; this class only measures its distance, and on arrival unlists it,
 * has it pay out and plays the effect.
 */
using System.Numerics;
using Engine;

namespace Game.Cosmetics.Obby;

/// <summary>
/// On the obby player: coins that touch its trigger fly to the collect point and are collected once
/// strictly closer than the collect distance.
/// </summary>
public class PlayerCoinCollector : SceneComponent
{
    internal ParticleSystem collectVFX;
    internal Transform collectPoint;
    internal List<Coin> hookedCoins;
    internal float collectDistance = 0.3f;

    public int HookedCount => hookedCoins.Count;

    protected override void Awake()
    {
        hookedCoins = new List<Coin>();
        if (collectVFX != null)
            collectVFX.Stop();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var coin = other.GetComponent<Coin>();
        // A coin touching the trigger again in flight must not be listed twice, or it would pay
        // twice.
        if (coin == null || hookedCoins.Contains(coin))
            return;
        coin.Grab(collectPoint);
        hookedCoins.Add(coin);
    }

    protected override void Update()
    {
        var point = collectPoint.Position;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = hookedCoins.Count - 1; i >= 0; i--)
        {
            var coin = hookedCoins[i];
            if (coin == null)
            {
                hookedCoins.RemoveAt(i);
                continue;
            }
            if (Vector3.Distance(coin.Transform.Position, point) >= collectDistance)
                continue;
            hookedCoins.RemoveAt(i);
            coin.Collect();
            if (collectVFX != null)
                collectVFX.Play();
        }
    }
}
