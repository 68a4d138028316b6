namespace BrantelFramework;

/// <summary>An action asset that adds or removes its modifier on a counter and publishes the new effective number at once.</summary>
public class SetFloatModifierAction : GenericScriptableAction<BaseModifierContainer<float>>
{
    // Set by the asset's data.
    public bool add;
    public FloatModifiableCounter targetModifiable;

    public override void Invoke()
    {
        if (add)
            targetModifiable.AddModifier(value);
        else
            targetModifiable.RemoveModifier(value, false);
        targetModifiable.GetCalculatedValue();
    }
}
