using System.Reflection;

namespace Game.Bench;

/// <summary>Runs every benchmark, or the ones named on the command line (`dotnet run -c Release --project bench/Game.Bench -- loop`).</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        using var jitNames = JitNames.StartIfAsked();
        // Pinned to one core, the frame is timed on the code a player's one-core machine would run.
        var relaunched = Engine.Hosting.SingleCoreRelaunch.RunRelaunched(args);
        if (relaunched.HasValue)
            return relaunched.Value;
        var benches = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBench).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBench)Activator.CreateInstance(t))
            .OrderBy(b => b.Name)
            .ToList();
        if (args.Contains("--list"))
        {
            foreach (var b in benches) Console.WriteLine($"{b.Name,-16} {b.Description}");
            return 0;
        }
        var chosen = args.Length == 0 ? benches : benches.Where(b => args.Contains(b.Name)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No bench named {string.Join(", ", args)}; try --list");
            return 2;
        }
        var report = new BenchReport();
        foreach (var bench in chosen)
        {
            Console.WriteLine($"== {bench.Name}: {bench.Description}");
            bench.Run(report);
        }
        return 0;
    }
}
