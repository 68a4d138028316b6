namespace BrantelFramework;

/// <summary>A float counter (move speed, jump speed): recomputed only after a change, then read from its variable.</summary>
public class FloatModifiableCounter : BaseModifiableCounter<float>
{
    public override float GetCalculatedValue()
    {
        if (isDirty)
        {
            isDirty = false;
            baseValueVariable.Value = GetCalculatedValue(baseValueVariable.DefaultValue);
        }
        return baseValueVariable.Value;
    }
}
