/*
 * Supplies the BodySpawnRules storage that the inherited item logic uses through Record, null
 * until first set.
 */
namespace Game.Core;

/// <summary>Serves the key BodySpawnRules.</summary>
public sealed class ItemSpawnRulesRemoteConfig : CachedRemoteConfigItem<BodySpawnRules>
{
    private BodySpawnRules _itemSpawnRules;

    protected override BodySpawnRules Record
    {
        get => _itemSpawnRules;
        set => _itemSpawnRules = value;
    }
}
