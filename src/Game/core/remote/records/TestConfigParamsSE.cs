namespace Game.Core;

/// <summary>Record of the test item; no key that code reads.</summary>
[Serializable]
public class TestConfigParamsSE
{
    public string version = string.Empty;
    public string appName = string.Empty;
    public CarParamsSE[] carParams = Array.Empty<CarParamsSE>();
}
