using BrantelFramework;
using Game.Core;

namespace Game.Cosmetics;

/// <summary>Applies a booster with an effect type: how the owner of the action wants it to last.</summary>
public class ApplyBoosterAction : VoidScriptableAction
{
    // Set by the asset's data.
    internal Booster booster;
    internal EffectTypeIdentifier effectType;

    public override void Invoke() => booster.Apply(effectType);
}
