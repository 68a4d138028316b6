/*
 * Holds one car's id and price, an element of TestConfigParamsSE.carParams.
 */
namespace Game.Core;

[Serializable]
public class CarParamsSE
{
    public string carStringId = string.Empty;
    public int price;
}
