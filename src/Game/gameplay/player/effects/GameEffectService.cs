namespace Game.Gameplay.Player;

/// <summary>Owns every game effect by id and ticks the running ones.</summary>
public class GameEffectService : IGameEffectService
{
    private readonly Dictionary<int, IGameEffect> _effects;

    public GameEffectService(Dictionary<int, IGameEffect> _effects)
    {
        this._effects = _effects;
    }
}
