using Engine;

namespace BrantelFramework;

/// <summary>Keeps a modifier in a counter for as long as its scene object exists.</summary>
public class ModifierLifetimeBehaviour : SceneComponent
{
    private FloatModifiableCounter _counter;
    private FloatModifierContainer _modifier;

    public void Construct(FloatModifiableCounter counter, FloatModifierContainer modifier)
    {
        _counter = counter;
        _modifier = modifier;
    }

    // No recomputation here: the counter's next read does it.
    protected override void OnDestroy()
    {
        if (_counter != null && _modifier != null)
            _counter.RemoveModifier(_modifier, false);
    }
}
