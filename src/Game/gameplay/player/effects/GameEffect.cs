using BrantelFramework;
using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// An asset that produces a game effect: either the effect itself or a setup that makes one plain effect on
/// the first call. It must hand out the same effect on every call.
/// </summary>
public abstract class GameEffect : ConfigAsset
{
    internal string effectNameTerm;
    internal string descriptionTerm;

    public virtual string EffectName => TermLocalization.Current.GetTranslation(effectNameTerm);

    public virtual string Description => TermLocalization.Current.GetTranslation(descriptionTerm);

    public abstract IGameEffect GetEffect();
}
