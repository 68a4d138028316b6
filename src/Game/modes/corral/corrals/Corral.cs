namespace Game.Scripts.Configs;

/// <summary>A corral row: the scene corral's id, its price and the currency it is paid in.</summary>
public class Corral
{
    public string Id;
    public int Price;
    public ItemConfig Config;
}
