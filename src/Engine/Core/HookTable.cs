/*
 * Builds a bit set of hooks by looking up each candidate method through reflection.
 * SceneComponent.Attach passes the component's runtime type to For and keeps the result in Hooks,
 * which CallTrigger and CallCollision check before delivering a callback.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Finds, once per component type, which hooks the type overrides.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, Hook> Cache = new();

    /// <summary>
    /// Name and parameter types must match the virtual method in SceneComponent; a row that matches
    /// nothing is skipped without an error.
    /// </summary>
    private static readonly (Hook Hook, string Name, Type[] Args)[] Candidates =
    {
        (Hook.Awake, "Awake", Type.EmptyTypes),
        (Hook.OnEnable, "OnEnable", Type.EmptyTypes),
        (Hook.OnDisable, "OnDisable", Type.EmptyTypes),
        (Hook.Start, "Start", Type.EmptyTypes),
        (Hook.Update, "Update", Type.EmptyTypes),
        (Hook.LateUpdate, "LateUpdate", Type.EmptyTypes),
        (Hook.FixedUpdate, "FixedUpdate", Type.EmptyTypes),
        (Hook.OnDestroy, "OnDestroy", Type.EmptyTypes),
        (Hook.OnTriggerEnter, "OnTriggerEnter", new[] { typeof(Collider) }),
        (Hook.OnTriggerStay, "OnTriggerStay", new[] { typeof(Collider) }),
        (Hook.OnTriggerExit, "OnTriggerExit", new[] { typeof(Collider) }),
        (Hook.OnCollisionEnter, "OnCollisionEnter", new[] { typeof(Collision) }),
        (Hook.OnCollisionStay, "OnCollisionStay", new[] { typeof(Collision) }),
        (Hook.OnCollisionExit, "OnCollisionExit", new[] { typeof(Collision) }),
        (Hook.OnApplicationFocus, "OnApplicationFocus", new[] { typeof(bool) }),
        (Hook.OnApplicationPause, "OnApplicationPause", new[] { typeof(bool) }),
        (Hook.OnApplicationQuit, "OnApplicationQuit", Type.EmptyTypes),
        (Hook.OnGUI, "OnGUI", Type.EmptyTypes),
    };

    public static Hook For(Type type) => Cache.GetOrAdd(type, Compute);

    private static Hook Compute(Type type)
    {
        var result = Hook.None;
        // NonPublic is needed because the hooks are protected.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (hook, name, args) in Candidates)
        {
            var method = type.GetMethod(name, flags, null, args, null);
            // A hook that isn't overridden still resolves to SceneComponent's empty method, so the
            // declaring type decides. Overrides inherited from an intermediate base class count
            // too. Overriding just Awake and Update gives 1 | 16 = 17.
            if (method != null && method.DeclaringType != typeof(SceneComponent)) result |= hook;
        }
        return result;
    }
}
