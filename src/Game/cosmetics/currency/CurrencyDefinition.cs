using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>
/// One in-game currency: its picture, the player's balance and the colour its frames use. The balance is
/// a saving variable, so the variable's asset name is the save key. Nothing here bounds the balance:
/// whoever spends checks first.
/// </summary>
public class CurrencyDefinition : ConfigAsset
{
    public Sprite icon { get; set; }

    public IntVariable playerAmount { get; set; }

    public Color backgroundColor { get; set; } = Color.White;
}
