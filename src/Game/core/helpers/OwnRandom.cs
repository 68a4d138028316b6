using Engine;

namespace Game.Core;

/// <summary>
/// A generator of its own for one helper (the list shuffle, the enumeration pick), apart from the engine's
/// shared random source so their draws never shift the game's other draws. One per engine world, seeded
/// from the run's seed and the helper's own salt: a run started with the same seed lays out the same.
/// </summary>
internal sealed class OwnRandom<TOwner>
{
    private static Random _outsideAWorld;
    private readonly Random _random;

    private OwnRandom(int seed) => _random = new Random(seed);

    public static Random For(int salt)
    {
        if (!EngineWorld.HasCurrent) return _outsideAWorld ??= new Random(salt);
        return EngineWorld.Current.GetSystem(_ => new OwnRandom<TOwner>(unchecked(GameRandom.CurrentSeed * 31 + salt)))._random;
    }
}
