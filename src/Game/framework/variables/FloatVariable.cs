namespace BrantelFramework;

/// <summary>A shared float, saved in the float table under the asset's name when saving.</summary>
public class FloatVariable : ScriptableVariable<float>
{
    public override void SaveValue() => Saver.SetFloat(Name, Value);

    public override bool TryLoadFromSaveSystem(out float value) => Saver.TryGetFloat(Name, out value);

    protected override float Difference(float newValue, float oldValue) => newValue - oldValue;
}
