namespace Game.Core;

/// <summary>A per-level switch item; no key that code reads.</summary>
public sealed class LevelConfigItem : CachedRemoteConfigItem<LevelsConfigParamsSE>
{
    private LevelsConfigParamsSE _levelsParams;

    protected override LevelsConfigParamsSE Record
    {
        get => _levelsParams;
        set => _levelsParams = value;
    }
}
