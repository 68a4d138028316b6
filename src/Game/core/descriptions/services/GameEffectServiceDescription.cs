using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>Recipe of the game-effect service (identifier "GameEffectServiceIdentifier").</summary>
[Serializable]
public class GameEffectServiceDescription : IGameEffectServiceDescription
{
    internal ServiceIdentifier serviceIdentifier;
    internal GameEffect[] _allEffects = Array.Empty<GameEffect>();

    public int Id => serviceIdentifier.Id;

    public GameEffectService GetService => new GameEffectService(AllEffectsDictionary);

    /// <summary>Each effect by its id, rebuilt on every read; two effects with one id fail here.</summary>
    public Dictionary<int, IGameEffect> AllEffectsDictionary
    {
        get
        {
            var effects = new Dictionary<int, IGameEffect>(_allEffects.Length);
            foreach (var asset in _allEffects)
                effects.Add(asset.GetEffect().Id, asset.GetEffect().Initialize());
            return effects;
        }
    }
}
