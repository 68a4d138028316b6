namespace BrantelFramework;

/// <summary>Adds its value to a currency's balance; a negative value takes it away, with no floor.</summary>
public class AddCurrencyScriptableAction : IntScriptableAction
{
    internal CurrencyDefinition definition;

    public override void Invoke() => definition.playerAmount.Value += value;
}
