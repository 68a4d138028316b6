namespace BrantelFramework;

/// <summary>The same counter as the variable counter, laid out with the variable first.</summary>
public class UIIntCounter : UIVariableCounter<IntVariable, int>
{
    protected override string Text(int value) => IntCounterBinding.Format(value);
}
