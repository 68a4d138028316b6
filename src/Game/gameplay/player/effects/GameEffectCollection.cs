using BrantelFramework;
using Engine;

namespace Game.Gameplay.Player;

/// <summary>The set of game effects offered in a round, under a localised title.</summary>
public class GameEffectCollection : ConfigAsset
{
    internal string _effectCollectionTerm;
    internal GameEffect[] _effects = Array.Empty<GameEffect>();

    public string EffectCollectionName => TermLocalization.Current.GetTranslation(_effectCollectionTerm);

    public GameEffect[] Effects => _effects;
}
