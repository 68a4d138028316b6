using System.Numerics;
using Engine;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>
/// The factory's stock of empty ground-part shells, by template, and of fresh part components to put in
/// them: a part dropped or taken in play reuses both, so that a round's steady frames allocate nothing.
/// The components are made a batch at a time, in the rare frame whose part finds the stock empty.
/// </summary>
internal sealed class GroundPartPool
{
    // A drop takes a fresh component (the one that left is destroyed for whoever held it): a batch lasts a
    // busy stretch of fighting bots for most of a minute, and a round starts with two.
    private const int SpareBatch = 256;
    private const int SparesStocked = 2 * SpareBatch;

    private readonly Dictionary<object, Stack<GroundPartShell>> _free = new();
    private readonly Dictionary<object, int> _made = new();
    private readonly Stack<BodyPartOnGround> _spares = new(SparesStocked);
    private readonly Action<GroundPartShell> _emptied;

    public GroundPartPool() => _emptied = Put;

    /// <summary>A fresh part in a free shell of <paramref name="kind"/> at <paramref name="at"/>; null when none is free.</summary>
    public BodyPartOnGround Take(object kind, Vector3 at)
    {
        if (!_free.TryGetValue(kind, out var stack))
            return null;
        while (stack.Count > 0)
        {
            var shell = stack.Pop();
            // A shell goes with its scene when the level is left.
            if (shell == null)
                continue;
            return shell.Refill(NextSpare(), at);
        }
        return null;
    }

    /// <summary>Keeps <paramref name="shell"/> once its first part leaves.</summary>
    public void Adopt(GroundPartShell shell, BodyPartOnGround first, object kind, Material material)
    {
        _made.TryGetValue(kind, out int made);
        _made[kind] = made + 1;
        shell.Adopt(first, kind, material, _emptied);
    }

    /// <summary>
    /// Builds shells of <paramref name="template"/> up front, put away at once, until the round has
    /// <paramref name="count"/> of them, so that the drops of a round's busiest stretch find one waiting.
    /// </summary>
    public void Stock(Template template, int count, Func<Material> material)
    {
        if (template == null)
            return;
        _made.TryGetValue(template, out int made);
        // Room for every shell of the kind a round may reach, so a new peak of parts on the ground files
        // its shell without growing the stack.
        if (!_free.TryGetValue(template, out var stack))
            _free[template] = stack = new Stack<GroundPartShell>(2 * count);
        else
            stack.EnsureCapacity(2 * count);
        for (int i = made; i < count; i++)
        {
            var instance = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, null);
            var part = instance.GetComponent<BodyPartOnGround>();
            var shell = instance.GetComponent<GroundPartShell>();
            if (shell == null || part == null)
            {
                EngineObject.Destroy(instance);
                return;
            }
            Adopt(shell, part, template, material());
            shell.Shelve(part);
        }
        while (_spares.Count < SparesStocked)
            MakeSpares();
    }

    /// <summary>Destroys the shells waiting and forgets them (the round is over; the parts lying go with it).</summary>
    public void Clear()
    {
        _made.Clear();
        foreach (var stack in _free.Values)
        {
            while (stack.Count > 0)
            {
                var shell = stack.Pop();
                if (shell != null)
                    EngineObject.Destroy(shell.SceneObject);
            }
        }
    }

    private void Put(GroundPartShell shell)
    {
        if (!_free.TryGetValue(shell.Kind, out var stack))
            _free[shell.Kind] = stack = new Stack<GroundPartShell>();
        stack.Push(shell);
    }

    private void MakeSpares()
    {
        for (int i = 0; i < SpareBatch; i++)
            _spares.Push(new BodyPartOnGround());
    }

    private BodyPartOnGround NextSpare()
    {
        if (_spares.Count == 0)
            MakeSpares();
        return _spares.Pop();
    }
}
