using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Gameplay.Player;

/// <summary>The set of game effects offered in a round, under a localised title.</summary>
public class GameEffectCollection : ConfigAsset
{
    internal string _effectCollectionTerm;
    internal Sprite _icon;
    internal GameEffect[] _effects = Array.Empty<GameEffect>();

    public string EffectCollectionName => TermLocalization.Current.GetTranslation(_effectCollectionTerm);

    public Sprite Icon => _icon;

    public GameEffect[] Effects => _effects;
}
