using Engine;
using Game.Core;

namespace BrantelFramework;

/// <summary>
/// A configuration asset that turns a base number into an effective number by applying its modifiers:
/// all Add modifiers first, then all Subtract, Multiply and Divide ones, each kind in the order added,
/// whatever the order of addition across kinds. A modifier is one entry per GUID.
/// </summary>
public abstract class BaseModifiableCounter<T> : ConfigAsset
{
    // Set by the asset's data.
    // Its default is the base number; its current value holds the last effective number.
    public ScriptableVariable<T> baseValueVariable;

    protected bool isDirty;

    protected readonly Dictionary<int, List<IModifier<T>>> modifiers = new()
    {
        { (int)ModifierCalculationType.Add, new List<IModifier<T>>(4) },
        { (int)ModifierCalculationType.Subtract, new List<IModifier<T>>(4) },
        { (int)ModifierCalculationType.Multiply, new List<IModifier<T>>(4) },
        { (int)ModifierCalculationType.Divide, new List<IModifier<T>>(4) },
    };

    private readonly Queue<CleanModifier> removedModifiers = new(4);

    public bool IsDirty => isDirty;

    /// <summary>The effective number.</summary>
    public abstract T GetCalculatedValue();

    /// <summary><paramref name="value"/> after every modifier, kind by kind.</summary>
    public virtual T GetCalculatedValue(T value)
    {
        var current = value;
        for (int type = (int)ModifierCalculationType.Add; type <= (int)ModifierCalculationType.Divide; type++)
        {
            var list = modifiers[type];
            for (int i = 0; i < list.Count; i++)
                list[i].Modify(ref current);
        }
        return current;
    }

    /// <summary>Adds the modifier unless its list already holds one of the same GUID.</summary>
    public void AddModifier(IModifier<T> modifier)
    {
        var list = modifiers[(int)modifier.GetCalculationType];
        var guid = modifier.ModifierGuid;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].ModifierGuid == guid)
                return;
        }
        list.Add(modifier);
        isDirty = true;
    }

    /// <summary>Removes the entries with the modifier's GUID (only the first with <paramref name="unique"/>); marks the counter dirty in every case.</summary>
    public void RemoveModifier(IModifier<T> modifier, bool unique)
    {
        int type = (int)modifier.GetCalculationType;
        var list = modifiers[type];
        var guid = modifier.ModifierGuid;
        for (int index = 0; index < list.Count; index++)
        {
            if (list[index].ModifierGuid != guid)
                continue;
            removedModifiers.Enqueue(new CleanModifier(type, index));
            if (unique)
                break;
        }
        CleanUpRemovedModifiers();
        isDirty = true;
    }

    public void CleanUpRemovedModifiers()
    {
        while (removedModifiers.Count > 0)
        {
            var removal = removedModifiers.Dequeue();
            if (modifiers.TryGetValue(removal.TypeOfModifier, out var list) && list.Count > 0 && removal.Index < list.Count)
                list.RemoveAt(removal.Index);
            else
                DebugDispatcher.LogError(string.Format("Trying to remove non existing modifier ({0} at index {1})", removal.TypeOfModifier, removal.Index));
        }
    }
}
