/*
 * Collects static methods marked with StartupHookAttribute by reflection and invokes those of one
 * phase. Run calls Find, which filters and sorts them, then invokes each in its own try block, so
 * a failure is logged and the loop goes on.
 */
using System.Reflection;

namespace Engine;

/// <summary>Finds and runs the start-up hooks of the given assemblies; one failing hook never stops the others.</summary>
internal static class StartupHookRunner
{
    public static List<MethodInfo> Find(IEnumerable<Assembly> assemblies, StartupPhase phase)
    {
        var result = new List<MethodInfo>();
        foreach (var asm in assemblies.Distinct())
        {
            Type[] types;
            // When some types fail to load, the exception still carries the others, with null in
            // place of each failure.
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException ex) { types = ex.Types.Where(t => t != null).ToArray(); }
            foreach (var type in types)
                foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var attr = m.GetCustomAttribute<StartupHookAttribute>();
                    if (attr == null || attr.Phase != phase) continue;
                    if (m.GetParameters().Length != 0)
                    {
                        Log.Error($"Start-up hook {type.FullName}.{m.Name} must take no parameters");
                        continue;
                    }
                    result.Add(m);
                }
        }
        // Ordinal order of the full name fixes the run order across assemblies, whatever order
        // reflection gives: Game.Audio.Init runs before Game.Bots.Init.
        result.Sort((a, b) => string.CompareOrdinal(a.DeclaringType.FullName + "." + a.Name, b.DeclaringType.FullName + "." + b.Name));
        return result;
    }

    public static void Run(IEnumerable<Assembly> assemblies, StartupPhase phase)
    {
        foreach (var m in Find(assemblies, phase))
        {
            try
            {
                var result = m.Invoke(null, null);
                // An asynchronous hook is not awaited, so the next hook may start before it ends;
                // the catches below see only what Invoke throws.
                if (result is Task task) task.Forget($"Start-up hook {m.DeclaringType.Name}.{m.Name}");
            }
            catch (TargetInvocationException ex) when (ex.InnerException is StartupSkipException)
            {
            }
            catch (TargetInvocationException ex)
            {
                Log.Exception(ex.InnerException ?? ex, $"Start-up hook {m.DeclaringType.Name}.{m.Name}");
            }
        }
    }
}
