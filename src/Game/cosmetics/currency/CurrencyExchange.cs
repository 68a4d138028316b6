namespace BrantelFramework;

/// <summary>Trades an amount of one currency for an amount of another, only when the source balance covers it.</summary>
public class CurrencyExchange : ScriptableAction
{
    internal CurrencyDefinition sourceDefinition;
    internal int sourceAmount;
    internal CurrencyDefinition targetDefinition;
    internal int targetAmount;

    public override void Invoke()
    {
        var source = sourceDefinition.playerAmount;
        if (source.Value < sourceAmount)
            return;
        source.Value -= sourceAmount;
        targetDefinition.playerAmount.Value += targetAmount;
    }
}
