/*
 * Awake applies the current value, then each change reapplies it. The subscription lasts until
 * OnDestroy, not OnDisable, because a hidden object must still hear the change that shows it
 * again.
 */
using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Obby;

/// <summary>Keeps its object shown exactly while a bool variable is false.</summary>
public class UIHider : SceneComponent
{
    internal BoolVariable variable;

    private Action apply;

    protected override void Awake()
    {
        if (variable == null)
            return;
        apply = Apply;
        variable.OnValueChanged += apply;
        Apply();
    }

    protected override void OnDestroy()
    {
        if (variable != null && apply != null)
            variable.OnValueChanged -= apply;
    }

    private void Apply() => SceneObject.SetActive(!variable.Value);
}
