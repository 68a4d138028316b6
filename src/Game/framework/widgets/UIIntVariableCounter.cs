namespace BrantelFramework;

/// <summary>Shows an int variable's value and follows its changes while enabled.</summary>
public class UIIntVariableCounter : UIVariableCounter<IntVariable, int>
{
    protected override string Text(int value) => IntCounterBinding.Format(value);
}
