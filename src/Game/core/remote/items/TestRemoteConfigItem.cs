namespace Game.Core;

/// <summary>A test item; no key that code reads.</summary>
public sealed class TestRemoteConfigItem : CachedRemoteConfigItem<TestConfigParamsSE>
{
    private TestConfigParamsSE _testConfigSE;

    protected override TestConfigParamsSE Record
    {
        get => _testConfigSE;
        set => _testConfigSE = value;
    }
}
